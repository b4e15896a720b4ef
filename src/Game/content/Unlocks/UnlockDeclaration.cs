/// <summary>One unlock entry a level declares: the field's name, for messages and the database's entry names, and its id.</summary>
public readonly record struct UnlockDeclaration(string Name, UnlockId Id);

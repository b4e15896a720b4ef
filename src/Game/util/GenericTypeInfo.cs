namespace QuorGames;

/// <summary>
/// Names a generic component kind by its generic name and its argument names, as designers
/// enter them (for example "ITrigger" with ["GameObject"]). Names resolve through
/// <see cref="ComponentTypeRegistry"/>.
/// </summary>
[Serializable]
public record struct GenericTypeInfo(string TypeName, string[] GenericParameterTypeNames)
{
    /// <summary>The constructed type, or none when a name is unknown or the arguments do not fit.</summary>
    public readonly Type? GetGenericType()
    {
        if (string.IsNullOrEmpty(TypeName)) return null;
        var names = GenericParameterTypeNames ?? [];
        var definition = ComponentTypeRegistry.Resolve(TypeName, names.Length);
        if (definition is null) return null;
        if (names.Length == 0) return definition.IsGenericTypeDefinition ? null : definition;
        if (!definition.IsGenericTypeDefinition || definition.GetGenericArguments().Length != names.Length) return null;
        var arguments = new Type[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var argument = ComponentTypeRegistry.Resolve(names[i]);
            if (argument is null) return null;
            arguments[i] = argument;
        }
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            return null; // the arguments break the definition's constraints
        }
    }

    public override readonly string ToString() =>
        string.IsNullOrEmpty(TypeName) ? "" : TypeName + "<" + string.Join(",", GenericParameterTypeNames ?? []) + ">";
}

using System.Reflection;

/// <summary>
/// Reads a level's unlock entries from the class that declares them: every public static
/// <see cref="UnlockId"/> field, in the order written, named after the field. The level's unlock
/// list is generated from these fields, so each GUID is written exactly once.
/// </summary>
public static class UnlockDeclarations
{
    public static IReadOnlyList<UnlockDeclaration> Of(Type declaringClass)
    {
        var fields = declaringClass.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        // Metadata tokens follow the order the fields are written in.
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var list = new List<UnlockDeclaration>(fields.Length);
        foreach (var field in fields)
            if (field.FieldType == typeof(UnlockId)) list.Add(new UnlockDeclaration(field.Name, (UnlockId)field.GetValue(null)!));
        return list;
    }
}

using System.Collections;
using System.Reflection;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// Finds designer values: the internal fields of game components, and through them the internal
/// fields of the data assets, plain values and list entries they hold. Engine types are the
/// platform's, not designer data, and are not looked into; references to scene objects are values,
/// not looked through (each object is checked on its own).
/// </summary>
internal static class DesignerFields
{
    private const int MaxDepth = 8;
    private static readonly Assembly Engine = typeof(Component).Assembly;
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>Whether a component or value of this type is designer data (the game's or a test's, not the engine's or the runtime's).</summary>
    public static bool IsDesigned(Type type) =>
        type.Assembly != Engine && !type.IsEnum && (type.Assembly.GetName().Name?.StartsWith("Shoreline.", StringComparison.Ordinal) ?? false);

    public static IEnumerable<DesignerField> Of(Component component)
    {
        var found = new List<DesignerField>();
        if (IsDesigned(component.GetType())) Walk(component, component, "", found, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
        return found;
    }

    /// <summary>The internal instance fields a type and its designed base types declare, run-time state left out.</summary>
    public static FieldInfo[] InternalFields(Type type)
    {
        if (Cache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && IsDesigned(t); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                // Run-time state is marked as never copied with its object; it is not designer data.
                if ((f.IsAssembly || f.IsFamilyOrAssembly) && !f.Name.Contains('<') && !f.IsDefined(typeof(NonSerializedAttribute))) fields.Add(f);
        return Cache[type] = [.. fields];
    }

    private static void Walk(Component owner, object holder, string chain, List<DesignerField> found, HashSet<object> seen, int depth)
    {
        if (depth > MaxDepth || (!holder.GetType().IsValueType && !seen.Add(holder))) return;
        foreach (var field in InternalFields(holder.GetType()))
        {
            var value = field.GetValue(holder);
            var at = chain + "." + field.Name;
            found.Add(new DesignerField(owner, field, at, field.FieldType, value));
            if (value is IList list && value is not string)
            {
                var elementType = ElementType(field.FieldType);
                for (int i = 0; i < list.Count; i++)
                {
                    var entry = list[i];
                    var entryAt = $"{at}[{i}]";
                    found.Add(new DesignerField(owner, field, entryAt, elementType, entry));
                    if (LooksInto(entry)) Walk(owner, entry!, entryAt, found, seen, depth + 1);
                }
            }
            else if (LooksInto(value))
            {
                Walk(owner, value!, at, found, seen, depth + 1);
            }
        }
    }

    private static bool LooksInto(object? value) => value is not null and not EngineObject and not Delegate && IsDesigned(value.GetType());

    private static Type ElementType(Type listType)
    {
        if (listType.IsArray) return listType.GetElementType()!;
        foreach (var i in listType.GetInterfaces())
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>)) return i.GetGenericArguments()[0];
        return typeof(object);
    }
}

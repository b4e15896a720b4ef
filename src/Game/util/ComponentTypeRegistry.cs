using System.Reflection;
using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Resolves type names that designers enter (trigger filters) to types: explicitly registered
/// names first, then the types of the game and engine assemblies by their simple name. A simple
/// name that two types share resolves to nothing unless one of them is registered.
/// </summary>
public static class ComponentTypeRegistry
{
    private static readonly Dictionary<string, Type> s_registered = new(StringComparer.Ordinal);
    private static Dictionary<string, Type?>? s_scanned;

    public static void Register<T>() => Register(typeof(T));

    /// <summary>Registers a type under its simple name (generic definitions also with their arity, "Name`1").</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        s_registered[type.Name] = type;
        if (type.IsGenericTypeDefinition) s_registered[PlainName(type.Name)] = type;
    }

    /// <summary>The type named <paramref name="name"/>; with <paramref name="arity"/> &gt; 0 a generic definition of that many arguments.</summary>
    public static Type? Resolve(string name, int arity = 0)
    {
        if (string.IsNullOrEmpty(name)) return null;
        string key = arity > 0 && !name.Contains('`') ? $"{name}`{arity}" : name;
        if (s_registered.TryGetValue(key, out var registered)) return registered;
        if (arity == 0 && Aliases.TryGetValue(name, out var alias)) return alias;
        var scanned = Scanned();
        return scanned.TryGetValue(key, out var found) ? found : null;
    }

    private static readonly Dictionary<string, Type> Aliases = new(StringComparer.Ordinal)
    {
        ["string"] = typeof(string), ["String"] = typeof(string),
        ["int"] = typeof(int), ["Int32"] = typeof(int),
        ["float"] = typeof(float), ["Single"] = typeof(float),
        ["bool"] = typeof(bool), ["Boolean"] = typeof(bool),
    };

    private static Dictionary<string, Type?> Scanned()
    {
        if (s_scanned is not null) return s_scanned;
        var map = new Dictionary<string, Type?>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(ComponentTypeRegistry).Assembly, typeof(Component).Assembly })
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) || type.Name.Contains('<')) continue;
                // Two types with one simple name cannot be told apart by a designer's text.
                map[type.Name] = map.ContainsKey(type.Name) ? null : type;
            }
        }
        return s_scanned = map;
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }

    private static string PlainName(string name)
    {
        int tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }
}

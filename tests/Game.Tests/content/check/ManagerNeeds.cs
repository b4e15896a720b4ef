using System.Reflection;
using QuorGames;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// Which managers a component type calls through their static facades: the static members of
/// <see cref="Singleton{T}"/> managers its code (its lambdas, routines and the plain helpers it
/// calls, followed through) uses. Other components' own code is read when they are checked.
/// </summary>
internal static class ManagerNeeds
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, IReadOnlyDictionary<Type, MethodBase>> Cache = new();

    /// <summary>Each manager the type needs, with one facade member it calls.</summary>
    public static IReadOnlyDictionary<Type, MethodBase> Of(Type componentType)
    {
        if (Cache.TryGetValue(componentType, out var cached)) return cached;
        var needs = new Dictionary<Type, MethodBase>();
        var seen = new HashSet<MethodBase>();
        var pending = new Queue<MethodBase>();
        // A component that asks whether a manager is there copes without it.
        var guarded = new HashSet<Type>();
        for (var t = componentType; t is not null && DesignerFields.IsDesigned(t); t = t.BaseType) Enqueue(t, pending);
        while (pending.Count > 0)
        {
            var method = pending.Dequeue();
            if (!seen.Add(method)) continue;
            foreach (var called in MethodCalls.Of(method))
            {
                var owner = called.DeclaringType;
                if (owner is null || !DesignerFields.IsDesigned(owner)) continue;
                if (IsManager(owner) && called.IsStatic && called.IsPublic)
                {
                    if (called.Name == "get_IsInitialized") guarded.Add(owner);
                    else if (!owner.IsAssignableFrom(componentType)) needs.TryAdd(owner, called);
                }
                // Another component's instance code belongs to that component's own check.
                else if (called.IsStatic || !typeof(Component).IsAssignableFrom(owner))
                {
                    pending.Enqueue(called);
                    foreach (var nested in owner.GetNestedTypes(Everything)) Enqueue(nested, pending);
                }
            }
        }
        foreach (var owner in guarded) needs.Remove(owner);
        return Cache[componentType] = needs;
    }

    public static bool IsManager(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Singleton<>)) return true;
        return false;
    }

    /// <summary>The type's methods and constructors, and those of its nested types (lambdas, routines, local functions).</summary>
    private static void Enqueue(Type type, Queue<MethodBase> pending)
    {
        foreach (var m in type.GetMethods(Everything)) pending.Enqueue(m);
        foreach (var c in type.GetConstructors(Everything)) pending.Enqueue(c);
        foreach (var nested in type.GetNestedTypes(Everything)) Enqueue(nested, pending);
    }
}

using System.Numerics;
using Shoreline.Engine;

namespace QuorGames;

/// <summary>Selection helpers over lists. "Nothing" is the default value (null for references).</summary>
public static class CollectionExtensions
{
    /// <summary>An element at a uniformly drawn index; nothing for an empty or missing list.</summary>
    public static T? Random<T>(this IReadOnlyList<T>? list) =>
        list is null || list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];

    /// <summary>A uniformly drawn element among those that satisfy <paramref name="condition"/>; nothing if none do.</summary>
    public static T? RandomWhere<T>(this IReadOnlyList<T>? list, Func<T, bool> condition)
    {
        if (list is null) return default;
        int matches = 0;
        for (int i = 0; i < list.Count; i++)
            if (condition(list[i])) matches++;
        if (matches == 0) return default;
        int pick = GameRandom.Range(0, matches);
        for (int i = 0; i < list.Count; i++)
        {
            if (!condition(list[i])) continue;
            if (pick-- == 0) return list[i];
        }
        return default;
    }

    /// <summary>
    /// The best element that satisfies <paramref name="necessaryCondition"/>, where
    /// <paramref name="isBetter"/>(element, best) says an element beats the best so far; nothing
    /// when the list is empty or no element qualifies.
    /// </summary>
    public static T? ChooseBest<T>(this IReadOnlyList<T>? list, Func<T, bool> necessaryCondition, Func<T, T, bool> isBetter)
    {
        if (list is null || list.Count == 0) return default;
        var best = list[0];
        for (int i = 1; i < list.Count; i++)
        {
            var element = list[i];
            if (necessaryCondition(element) && (!necessaryCondition(best) || isBetter(element, best))) best = element;
        }
        return necessaryCondition(best) ? best : default;
    }

    /// <summary>The element whose object is nearest to <paramref name="position"/>; the first of equally near ones.</summary>
    public static T? NearestTo<T>(this IReadOnlyList<T>? collection, Vector3 position) where T : Component
    {
        if (collection is null) return null;
        T? best = null;
        float bestD2 = float.PositiveInfinity;
        for (int i = 0; i < collection.Count; i++)
        {
            var element = collection[i];
            float d2 = Vector3.DistanceSquared(element.Transform.Position, position);
            if (d2 < bestD2)
            {
                bestD2 = d2;
                best = element;
            }
        }
        return best;
    }

    public static T? NearestTo<T>(this IReadOnlyList<T>? collection, Transform transform) where T : Component =>
        collection.NearestTo(transform.Position);

    /// <summary>One entry per distinct key, each the running sum of its elements' values in order.</summary>
    public static Dictionary<TKey, TValue> ToSumDictionary<T, TKey, TValue>(this IEnumerable<T> elements,
        Func<T, TKey> keySelector, Func<T, TValue> valueSelector, Func<TValue, TValue, TValue> valueSummer) where TKey : notnull
    {
        var sums = new Dictionary<TKey, TValue>();
        foreach (var element in elements)
        {
            var key = keySelector(element);
            sums.TryGetValue(key, out var sum);
            sums[key] = valueSummer(sum!, valueSelector(element));
        }
        return sums;
    }
}

using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

namespace QuorGames;

/// <summary>
/// Allocation-free proximity queries. Every query writes one shared buffer of
/// <see cref="MAX_RESULTS"/> colliders and the sequences are lazy, so consume a query's sequence
/// completely before starting the next one (main thread only). Hits come nearest first (the
/// physics world's order); more than <see cref="MAX_RESULTS"/> are cut.
/// </summary>
public static class QuorPhysicsUtility
{
    public const int MAX_RESULTS = 256;

    private static readonly Collider[] _results = new Collider[MAX_RESULTS];

    /// <summary>A component found by a query, with the position of its collider's object.</summary>
    public readonly record struct Positioned<T>(Vector3 Position, T Value);

    public static ReadOnlySpan<Collider> OverlapSphereNonAlloc(Vector3 center, float radius, LayerMask layerMask) =>
        new(_results, 0, RunQuery(center, radius, layerMask));

    internal static int RunQuery(Vector3 center, float radius, LayerMask layerMask)
    {
        Array.Clear(_results);
        return Physics.OverlapSphereNonAlloc(center, radius, _results, layerMask);
    }

    internal static Collider Result(int index) => _results[index];

    public static OverlapSequence<TComponent> PositionedInsideOverlapSphereNonAlloc<TComponent>(Vector3 center, float radius,
        LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        new(center, radius, layerMask, selector, Vector3.Zero, float.NaN);

    public static OverlapComponents<TComponent> InsideOverlapSphereNonAlloc<TComponent>(Vector3 center, float radius,
        LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        new(PositionedInsideOverlapSphereNonAlloc(center, radius, layerMask, selector));

    public static TComponent? ClosestInOverlapSphereNonAlloc<TComponent>(Vector3 center, float radius,
        LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        Closest(PositionedInsideOverlapSphereNonAlloc(center, radius, layerMask, selector), center, null);

    public static TComponent? ClosestInOverlapSphereNonAllocWithSelector<TComponent>(Vector3 center, float radius,
        LayerMask layerMask, Func<TComponent, bool> selector) where TComponent : class =>
        Closest(PositionedInsideOverlapSphereNonAlloc(center, radius, layerMask, selector), center, selector);

    /// <summary>The sphere sequence, keeping entries within half of <paramref name="angle"/> degrees of <paramref name="forward"/>.</summary>
    public static OverlapSequence<TComponent> PositionedInsideOverlapConeNonAlloc<TComponent>(Vector3 center, float radius,
        Vector3 forward, float angle, LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        new(center, radius, layerMask, selector, forward, angle * 0.5f);

    public static OverlapComponents<TComponent> InsideOverlapConeNonAlloc<TComponent>(Vector3 center, float radius,
        Vector3 forward, float angle, LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        new(PositionedInsideOverlapConeNonAlloc(center, radius, forward, angle, layerMask, selector));

    public static TComponent? ClosestInOverlapConeNonAlloc<TComponent>(Vector3 center, float radius,
        Vector3 forward, float angle, LayerMask layerMask, Func<TComponent, bool>? selector = null) where TComponent : class =>
        Closest(PositionedInsideOverlapConeNonAlloc(center, radius, forward, angle, layerMask, selector), center, null);

    /// <summary>Whether the angle between a and b is at most <paramref name="halfAngle"/> degrees (0 for a zero-length vector).</summary>
    public static bool TestHalfAngle(Vector3 a, Vector3 b, float halfAngle)
    {
        float lengths = a.Length() * b.Length();
        float angle = 0f;
        if (lengths >= 1e-15f)
        {
            float cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
            angle = MathF.Acos(cos) * MathUtil.Rad2Deg;
        }
        return angle <= halfAngle;
    }

    /// <summary>The entry nearest to the centre; of equally near entries the first reported wins.</summary>
    private static TComponent? Closest<TComponent>(OverlapSequence<TComponent> sequence, Vector3 center, Func<TComponent, bool>? selector)
        where TComponent : class
    {
        TComponent? best = null;
        float bestD2 = float.PositiveInfinity;
        foreach (var entry in sequence)
        {
            if (selector is not null && !selector(entry.Value)) continue;
            float d2 = Vector3.DistanceSquared(entry.Position, center);
            if (d2 < bestD2)
            {
                bestD2 = d2;
                best = entry.Value;
            }
        }
        return best;
    }
}

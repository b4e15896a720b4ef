/*
 * Axis-aligned box arithmetic for filing colliders in the grid and culling pairs; the tests rely
 * on callers keeping Min no greater than Max on each axis.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>An axis-aligned box in world space, kept as its two corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Comparisons are inclusive, so boxes that only share a face still intersect.
    /// </summary>
    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Bounds Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public Bounds Encapsulate(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Min.Z) &&
        float.IsFinite(Max.X) && float.IsFinite(Max.Y) && float.IsFinite(Max.Z);

    /// <summary>Slab test: whether the ray enters the box before <paramref name="maxDistance"/>.</summary>
    public bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting at 0 lets a ray that begins inside hit and rules out boxes behind it; t counts
        // multiples of direction, so maxDistance is a true distance only for a unit vector.
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            // Parallel to this slab: 1 / d would overflow or lose meaning, so the origin alone
            // decides.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // Spans 2..5 on X and 6..8 on Y leave tMin 6 above tMax 5, a miss.
            if (tMin > tMax) return false;
        }
        return true;
    }
}

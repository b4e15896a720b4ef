using System.Numerics;

namespace Shoreline.Engine.Physics;

internal enum ShapeKind : byte
{
    /// <summary>A segment (or point) swept by a radius: spheres and capsules.</summary>
    Rounded,
    /// <summary>An oriented box.</summary>
    Box,
}

/// <summary>
/// A collider's shape in world space. Spheres and capsules are a core segment A..B plus a radius
/// (a sphere has A == B); boxes are a centre, three unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Bounds Bounds;

    /// <summary>Centre of the shape (box centre, or the middle of the core segment).</summary>
    public readonly Vector3 Center => Kind == ShapeKind.Box ? A : (A + B) * 0.5f;

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        radius = MathF.Max(0f, radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded,
            A = a,
            B = b,
            Radius = radius,
            Bounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    /// <summary>A capsule's radius and the half length of its core segment from its (scaled) radius and total height.</summary>
    public static void CapsuleSize(float radius, float height, out float r, out float halfSegment)
    {
        r = MathF.Max(0f, radius);
        halfSegment = MathF.Max(0f, height * 0.5f - r);
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        halfExtents = Vector3.Abs(halfExtents);
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var e = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            A = center,
            B = center,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            HalfExtents = halfExtents,
            Bounds = new Bounds(center - e, center + e),
        };
    }

    /// <summary>An upright capsule of total <paramref name="height"/> standing with its base at <paramref name="foot"/>.</summary>
    public static WorldShape Upright(Vector3 foot, float radius, float height)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var mid = foot + new Vector3(0f, height * 0.5f, 0f);
        return Capsule(mid - new Vector3(0f, half, 0f), mid + new Vector3(0f, half, 0f), radius);
    }

    /// <summary>A point of the box in its local frame (centre at the origin).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 local) => A + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}

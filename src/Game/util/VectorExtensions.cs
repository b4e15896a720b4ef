using System.Numerics;
using Shoreline.Engine;

namespace QuorGames;

/// <summary>Axes to leave out or take over, as flags.</summary>
[Flags]
public enum AxisFlags
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}

public static class VectorExtensions
{
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);
    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);
    public static Vector3 WithZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>A 2D input direction as a horizontal 3D one: (x, y, y2) = (v.x, <paramref name="y"/>, v.y).</summary>
    public static Vector3 XyToXz(this Vector2 v, float y = 0f) => new(v.X, y, v.Y);

    /// <summary>The vector with the flagged axes set to 0.</summary>
    public static Vector3 IgnoreAxis(this Vector3 v, AxisFlags ignore) => v.IgnoreAxis(ignore, Vector3.Zero);

    /// <summary>The vector with the flagged axes taken from <paramref name="source"/>.</summary>
    public static Vector3 IgnoreAxis(this Vector3 v, AxisFlags ignore, Vector3 source) => new(
        (ignore & AxisFlags.X) != 0 ? source.X : v.X,
        (ignore & AxisFlags.Y) != 0 ? source.Y : v.Y,
        (ignore & AxisFlags.Z) != 0 ? source.Z : v.Z);

    /// <summary>Each component uniform in [-limit, limit].</summary>
    public static Vector3 RandomXYZ(float x, float y, float z) =>
        new(GameRandom.Range(-x, x), GameRandom.Range(-y, y), GameRandom.Range(-z, z));

    /// <summary>A uniform point in the disc of <paramref name="radius"/>.</summary>
    public static Vector2 RandomInsideCircle(float radius) => GameRandom.InsideUnitCircle() * radius;
}

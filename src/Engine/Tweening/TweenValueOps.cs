using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// The arithmetic a value tween needs of its value type. A finished tween writes its end as given
/// (a + (b - a) × 1 can miss it by a rounding step), so exact checks and relative chains hold.
/// </summary>
internal interface ITweenValueOps<T> where T : struct
{
    /// <summary>Unclamped, so overshooting eases overshoot; exactly <paramref name="b"/> at 1.</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>Start plus a relative end.</summary>
    static abstract T Add(T a, T b);

    /// <summary>Rounded to whole units, for snapping tweens.</summary>
    static abstract T Snap(T value);
}

internal readonly struct FloatOps : ITweenValueOps<float>
{
    public static float Lerp(float a, float b, float t) => t == 1f ? b : a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
    public static float Snap(float value) => MathF.Round(value);
}

internal readonly struct Vector2Ops : ITweenValueOps<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => t == 1f ? b : a + (b - a) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Snap(Vector2 value) => Vector2.Round(value);
}

internal readonly struct Vector3Ops : ITweenValueOps<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => t == 1f ? b : a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Snap(Vector3 value) => Vector3.Round(value);
}

internal readonly struct QuaternionOps : ITweenValueOps<Quaternion>
{
    /// <summary>Spherical, the shortest way round.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => t == 1f ? b : Quaternion.Slerp(a, b, t);

    /// <summary>The relative end turns on top of the start, in the start's own frame.</summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => a * b;

    public static Quaternion Snap(Quaternion value) => value;
}

internal readonly struct ColorOps : ITweenValueOps<Color>
{
    public static Color Lerp(Color a, Color b, float t) => t == 1f ? b : Color.LerpUnclamped(a, b, t);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Snap(Color value) => value;
}

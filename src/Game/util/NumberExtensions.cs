/*
 * Wraps Math and MathF as extension calls, so limits and rounding read left to right at the call
 * site. The float-to-int helpers round first and cast afterwards.
 */
namespace QuorGames;

/// <summary>Number helpers. Rounding sends halves to the even neighbour (2.5 → 2, 3.5 → 4, -2.5 → -2).</summary>
public static class NumberExtensions
{
    public static float AtLeast(this float value, float min) => MathF.Max(value, min);
    public static float AtMost(this float value, float max) => MathF.Min(value, max);
    /// <summary>
    /// Applies min before max, so with crossed bounds max wins instead of an exception: 5 clamped
    /// to min 10, max 3 gives 3.
    /// </summary>
    public static float Clamp(this float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
    public static float Clamp01(this float value) => value.Clamp(0f, 1f);
    /// <summary>
    /// Floors before the cast, because a bare cast drops the fraction towards zero: -0.5 gives -1
    /// here, not 0.
    /// </summary>
    public static int FloorToInt(this float value) => (int)MathF.Floor(value);
    public static int CeilToInt(this float value) => (int)MathF.Ceiling(value);
    public static int RoundToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int AtLeast(this int value, int min) => Math.Max(value, min);
    public static int AtMost(this int value, int max) => Math.Min(value, max);
    public static int Clamp(this int value, int min, int max) => Math.Min(Math.Max(value, min), max);

    /// <summary>value / other as a float (health fractions).</summary>
    public static float PortionOf(this int value, int other) => (float)value / other;
}

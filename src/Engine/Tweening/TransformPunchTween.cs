using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// A punch: the vector springs out by <see cref="Punch"/> and swings back through its rest value,
/// each swing smaller, ending where it started.
/// </summary>
internal sealed class TransformPunchTween : TransformVectorTween
{
    internal Vector3 Punch;
    internal int Vibrato;
    internal float Elasticity;

    protected override void Capture() => Start = End = Read();

    protected override Vector3 Evaluate(float eased) => Start + Punch * Swing(eased, Vibrato, Elasticity);

    internal override bool MakeFrom() => false;

    /// <summary>
    /// Offset factor at a fraction: <paramref name="vibrato"/> half-swings (at least one), the n-th of
    /// height (count - n) / count; swings back past the rest value are scaled by the elasticity.
    /// </summary>
    internal static float Swing(float u, int vibrato, float elasticity)
    {
        if (u <= 0f || u >= 1f) return 0f;
        int count = Math.Max(1, vibrato);
        float x = u * count;
        int half = (int)x;
        float height = (count - half) / (float)count;
        float side = (half & 1) == 0 ? 1f : -Math.Clamp(elasticity, 0f, 1f);
        return height * side * MathF.Sin(MathF.PI * (x - half));
    }

    protected override void ClearValues()
    {
        base.ClearValues();
        Punch = default;
        Vibrato = 0;
        Elasticity = 0f;
    }
}

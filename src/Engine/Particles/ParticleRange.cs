namespace Shoreline.Engine.Particles;

/// <summary>A number drawn afresh for every particle, evenly between <see cref="Min"/> and <see cref="Max"/>; equal ends make a constant.</summary>
public struct ParticleRange
{
    public float Min;
    public float Max;

    public ParticleRange(float value) : this(value, value)
    {
    }

    public ParticleRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public static implicit operator ParticleRange(float value) => new(value);

    /// <summary>The value at <paramref name="t"/> (0..1) of the way from the low end to the high one.</summary>
    public readonly float At(float t) => Min + (Max - Min) * t;
}

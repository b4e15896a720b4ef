namespace Shoreline.Engine.Particles;

/// <summary>A colour drawn afresh for every particle, somewhere between two colours (the same one twice for a constant).</summary>
public struct ParticleColorRange
{
    public Color A;
    public Color B;

    public ParticleColorRange(Color color) : this(color, color)
    {
    }

    public ParticleColorRange(Color a, Color b)
    {
        A = a;
        B = b;
    }

    public static implicit operator ParticleColorRange(Color color) => new(color);

    public readonly Color At(float t) => Color.LerpUnclamped(A, B, t);
}

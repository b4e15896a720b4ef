using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>
/// A small xorshift generator each particle system owns, so sparks and dust never draw from the
/// world's shared generator and a seeded game plays the same whatever effects are on screen.
/// </summary>
internal struct ParticleRandom
{
    private uint _state;

    /// <summary>Any seed, small ones too, is scrambled first so the first draws are as good as later ones.</summary>
    public ParticleRandom(uint seed)
    {
        uint z = seed + 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x9E3779B9u : z;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Value();

    public Vector3 OnUnitSphere()
    {
        float y = Range(-1f, 1f);
        float a = Value() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }
}

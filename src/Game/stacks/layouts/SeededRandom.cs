/// <summary>
/// A small uniform generator that a stack owns, so re-seeding it never disturbs the game's shared
/// generator. A value type: re-seeding allocates nothing. Nearby seeds give unrelated sequences.
/// </summary>
internal struct SeededRandom
{
    private ulong _state;

    public SeededRandom(int seed) => _state = unchecked((ulong)seed);

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();

    /// <summary>Uniform in [0, 1].</summary>
    private float NextUnit() => (NextBits() >> 40) * (1f / ((1 << 24) - 1));

    private ulong NextBits()
    {
        unchecked
        {
            ulong z = _state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}

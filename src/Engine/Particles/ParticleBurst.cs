namespace Shoreline.Engine.Particles;

/// <summary>A number of particles born at once at a moment of the system's cycle, optionally repeated.</summary>
public struct ParticleBurst
{
    /// <summary>Shortest gap between repeats, so a zero interval cannot fire forever in one frame.</summary>
    public const float MinInterval = 0.01f;

    /// <summary>Seconds into the cycle.</summary>
    public float Time;

    /// <summary>Particles born each time it fires.</summary>
    public int Count;

    /// <summary>How many times it fires per cycle; 0 keeps firing every <see cref="Interval"/> while the system emits.</summary>
    public int Cycles;

    /// <summary>Seconds between repeats.</summary>
    public float Interval;

    /// <summary>Chance, 0..1, that each firing happens at all.</summary>
    public float Probability;

    public ParticleBurst(float time, int count, int cycles = 1, float interval = MinInterval, float probability = 1f)
    {
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
        Probability = probability;
    }
}

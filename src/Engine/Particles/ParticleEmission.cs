namespace Shoreline.Engine.Particles;

/// <summary>When particles are born: steadily over time, over the distance the emitter travels, and in bursts.</summary>
[Serializable]
public sealed class ParticleEmission
{
    private ParticleBurst[] _bursts = [];

    /// <summary>Particles a second while the system emits.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles per metre the emitter moves while it emits (footprints, wakes).</summary>
    public float RateOverDistance { get; set; }

    public int BurstCount => _bursts.Length;

    public ReadOnlySpan<ParticleBurst> Bursts => _bursts;

    /// <summary>Replaces every burst.</summary>
    public void SetBursts(params ParticleBurst[] bursts) => _bursts = (ParticleBurst[])(bursts ?? []).Clone();

    public ParticleBurst GetBurst(int index) => _bursts[index];

    /// <summary>
    /// Makes burst <paramref name="index"/> emit exactly <paramref name="count"/> particles (negative
    /// counts emit none). Returns false, changing nothing, when the system has no such burst.
    /// </summary>
    public bool SetBurstCount(int index, int count)
    {
        if ((uint)index >= (uint)_bursts.Length) return false;
        _bursts[index].Count = Math.Max(0, count);
        return true;
    }
}

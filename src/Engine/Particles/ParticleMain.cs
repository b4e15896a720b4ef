namespace Shoreline.Engine.Particles;

/// <summary>A system's cycle and how each particle starts out and moves.</summary>
[Serializable]
public sealed class ParticleMain
{
    /// <summary>Seconds of one emission cycle; bursts are timed within it.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start the cycle again when it ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds between <see cref="ParticleSystem.Play"/> and the start of the first cycle.</summary>
    public float StartDelay { get; set; }

    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>Metres a second along the shape's direction.</summary>
    public ParticleRange StartSpeed { get; set; } = 2f;

    /// <summary>Metres across.</summary>
    public ParticleRange StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; }

    /// <summary>Degrees a second; each particle spins one way or the other at random.</summary>
    public ParticleRange AngularVelocity { get; set; }

    public ParticleColorRange StartColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity that pulls on the particles (0 floats, 1 falls like a stone).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of their speed particles lose each second (air resistance); 0 keeps it.</summary>
    public float Drag { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Most particles alive at once; births beyond it are skipped.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Play whenever the system's object becomes active (persistent effects).</summary>
    public bool PlayOnEnable { get; set; }
}

namespace Shoreline.Engine.Particles;

/// <summary>Where particles live once born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the emitter's own space: they move, turn and scale with it (a burst that follows its owner).</summary>
    Local,
    /// <summary>In the world: left behind where they were born when the emitter moves on (trails, dust).</summary>
    World,
}

using System.Numerics;

namespace Shoreline.Engine.Particles;

/// <summary>
/// Every enabled particle system of the world, stepped once a frame after the late step (so an
/// emitter has reached its final place for the frame) by game time. The host draws from the same list.
/// </summary>
public sealed class ParticleSimulation : WorldModule
{
    private readonly SlotList<ParticleSystem> _systems = new();

    /// <summary>The pull that <see cref="ParticleMain.GravityModifier"/> scales.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public ReadOnlySpan<ParticleSystem> Systems => _systems.Items;

    /// <summary>Particles alive in every listed system.</summary>
    public int LiveParticleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _systems.Items) n += s.ParticleCount;
            return n;
        }
    }

    protected internal override void LateUpdate()
    {
        float dt = World.Time.DeltaTime;
        var gravity = Gravity;
        foreach (var system in _systems.Items) system.Step(dt, gravity);
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);
    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}

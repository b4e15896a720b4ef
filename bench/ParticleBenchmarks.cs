using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Particles;

namespace Shoreline.Bench;

/// <summary>
/// A busy beach's worth of particles in steady state: 20 looping emitters keep about 2,000 particles
/// alive, with births and deaths every frame, gravity, drag and colour and size curves set. One
/// frame must take well under a millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int Emitters = 20;
    private const int PerEmitter = 100;
    private const float Frame = 1f / 60f;

    private World _world = null!;
    private ParticleSimulation _simulation = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        _simulation = _world.GetModule<ParticleSimulation>();
        for (int i = 0; i < Emitters; i++)
        {
            var go = new GameObject("emitter");
            go.Transform.Position = new Vector3(i, 0f, 0f);
            go.AddComponent<ParticleSystem>(s =>
            {
                s.Main.Looping = true;
                s.Main.PlayOnEnable = true;
                s.Main.MaxParticles = PerEmitter + 10;
                s.Main.StartLifetime = new ParticleRange(0.9f, 1.1f);
                s.Main.StartSpeed = new ParticleRange(1f, 3f);
                s.Main.GravityModifier = 0.5f;
                s.Main.Drag = 0.3f;
                s.Main.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
                s.Shape.Kind = ParticleShapeKind.Sphere;
                s.Shape.Radius = 0.3f;
                s.Emission.RateOverTime = PerEmitter;
                s.Emission.SetBursts(new ParticleBurst(0f, 10, cycles: 0, interval: 0.5f));
                s.OverLifetime.Color = ParticleGradient.FadeOut(0.5f);
                s.OverLifetime.Size = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
            });
        }
        // Past the first second every emitter has as many particles dying as being born.
        _world.Step(120, Frame);
        if (_simulation.LiveParticleCount < 1900)
            throw new InvalidOperationException($"Only {_simulation.LiveParticleCount} particles alive; the benchmark needs about 2,000.");
    }

    [Benchmark(Description = "2,000 live particles: one frame of simulation")]
    public void StepTwoThousandParticles() => _world.Step(Frame);
}

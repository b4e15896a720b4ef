using BenchmarkDotNet.Attributes;
using Shoreline.Engine;

namespace Shoreline.Bench;

/// <summary>The cost of one frame per component: a world of 10,000 components with a trivial per-frame step.</summary>
[MemoryDiagnoser]
public class WorldStepBenchmark
{
    public const int Components = 10_000;

    private World _world = null!;

    private sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        for (int i = 0; i < Components; i++) new GameObject("ticker").AddComponent<Ticker>();
        _world.Step(frames: 2); // past the first-active calls: every component is in the per-frame list
    }

    [Benchmark(OperationsPerInvoke = Components)]
    public void StepPerComponent() => _world.Step(1f / 60f);
}

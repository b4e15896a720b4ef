/*
 * Measures two worlds that Setup prepares and the benchmarks then reuse. The stepping world holds
 * tweens that loop without end, so each operation advances the same 10,000. The churning world
 * starts 1,000 tweens and finishes them in a single step. Both animate the shared holders, created
 * first because both worlds' tweens need them.
 */
using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace Shoreline.Bench;

/// <summary>The tween manager in steady state: stepping many tweens, and starting and finishing them, allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Concurrent = 10_000;
    private const int Churn = 1_000;
    private const float Frame = 1f / 60f;

    private sealed class Holder
    {
        public float Value;
    }

    private World _stepping = null!;
    private World _churning = null!;
    private Holder[] _holders = null!;

    [GlobalSetup]
    public void Setup()
    {
        _holders = new Holder[Concurrent];
        for (int i = 0; i < Concurrent; i++) _holders[i] = new Holder();

        _churning = new World(new WorldOptions { Seed = 1 });
        _churning.GetModule<TweenManager>().SetCapacity(Churn, 0);
        // One unmeasured round runs the whole churn path, so first-use costs fall outside the
        // benchmark.
        StartAndFinishOneThousandTweens();

        _stepping = new World(new WorldOptions { Seed = 1 });
        _stepping.GetModule<TweenManager>().SetCapacity(Concurrent, 0);
        foreach (var h in _holders)
            Tween.To(h, static x => x.Value, static (x, v) => x.Value = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        _stepping.Step(Frame);
    }

    [Benchmark(Description = "10,000 float tweens advance one frame")]
    public void AdvanceTenThousandTweens() => _stepping.Step(Frame);

    [Benchmark(Description = "1,000 tweens start, run out and return to the pool")]
    public void StartAndFinishOneThousandTweens()
    {
        // Tween.To is given no world, so the churning world is made current before tweens start.
        _churning.MakeCurrent();
        for (int i = 0; i < Churn; i++)
            Tween.To(_holders[i], static x => x.Value, static (x, v) => x.Value = v, 1f, 0f);
        _churning.Step(Frame);
    }
}

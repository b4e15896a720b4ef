using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace Shoreline.Bench;

/// <summary>
/// The level's money burst in steady state: taken from its pool, parented to the player, played
/// with its rising amount, and stepped until both are back in their pools. Once the pools hold
/// their objects, a whole burst allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayableBenchmarks
{
    private const int FramesToReturn = 120;
    private const float Frame = 1f / 60f;

    private readonly int[] _counts = [12, 9];
    private World _world = null!;
    private Transform _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        _world.GetModule<TweenManager>().SetCapacity(64, 16);
        _world.Scenes.LoadSceneNow("beach", _ =>
        {
            LevelEffects.Build(new GameObject("Managers").Transform, EconomyAssets.Of(_world));
            _player = new GameObject("player").Transform;
        });
        BurstFromPlayUntilBack();
    }

    [Benchmark(Description = "A money burst with its rising amount, from play until back in the pool")]
    public void BurstFromPlayUntilBack()
    {
        _world.MakeCurrent();
        var burst = PlayableManager.GetPlayable<PlayablePooledResourcePickup>(EffectIds.MoneyCollect)!;
        burst.SetParent(_player).Play(new Vector3(0f, 1.25f, 0f), "+60", _counts);
        _world.Step(FramesToReturn, Frame);
    }
}

using BenchmarkDotNet.Attributes;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

namespace Shoreline.Bench;

/// <summary>
/// Collecting a money pile of 100 bills in steady state. The bills stream onto the picker over one
/// second and each hops for 0.4 s, shrinking, then goes back to the pool; a burst is asked for per
/// kind. Fly-in frame: one frame of the second after a pick, measured 60 frames at a time, each time
/// after a fresh pick (the pick itself runs in the set-up). Whole pick: refilling the pile from the
/// pool, the pick and every frame until the last bill is back in the pool, to show what one pick costs.
/// Taking an object from its pool and returning it switch it on and off, and each switch costs the
/// engine's copy of the objects it changed; the pick's own list is the one other allocation.
/// </summary>
[MemoryDiagnoser]
public class PickerBenchmarks
{
    public const int PileSize = 100;
    public const int BillValue = 5;
    private const int FlyInFrames = 60;
    private const int FramesToLand = 90;
    private const float Frame = 1f / 60f;

    private World _world = null!;
    private Resource _money = null!;
    private MultiColumnResourceStack _pile = null!;
    private CollectableResourceObjectStack _collectable = null!;
    private CollectableResourceObjectPicker _picker = null!;
    private readonly List<ResourceObject> _refill = new(PileSize);

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 1 });
        _world.GetModule<TweenManager>().SetCapacity(4 * PileSize, 2 * PileSize);
        _money = new Resource { Name = "money", _id = "money", _collectPlayableId = "money_collect" };
        var templates = new GameObject("templates");
        templates.SetActive(false);
        var template = new GameObject("bill");
        template.Transform.SetParent(templates.Transform);
        new GameObject("resource objects").AddComponent<ResourceObjectPool>(p =>
        {
            p._pooledObject = template.AddComponent<ResourceObject>();
            p._keys = [_money];
            p._startSize = 2 * PileSize;
        });

        _pile = new GameObject("pile").AddComponent<MultiColumnResourceStack>(s =>
        {
            s._xRows = 5;
            s._zRows = 5;
            s._limitVisibleCapacity = false;
        });
        var player = new GameObject("player");
        player.Transform.Position = new System.Numerics.Vector3(0f, 0f, 1f);
        _picker = player.AddComponent<CollectableResourceObjectPicker>(p =>
        {
            p._totalPickTimeCurve = AnimationCurve.Constant(0f, 1000f, 1f);
            p._jumpTweenSettings = new QuorGames.ObjectJumpTweenSettings { Duration = 0.4f };
            p._scaleStartDelay = 0.25f;
            p._audioIntervalCurve = AnimationCurve.Constant(0f, 1000f, 3f);
            p._audioId = "pick";
            p._playParticlesMode = ParticlesPlayMode.FixedTime;
            p._particlesPlayTime = 0.4f;
        });
        _collectable = _pile.GameObject.AddComponent<CollectableResourceObjectStack>(c =>
        {
            c._resourceStack = _pile;
            c._autoPickOnStay = false;
        });
        _collectable._picker = _picker;
        _world.Step(Frame);

        for (int i = 0; i < 5; i++) WholePick();
        int expected = 5 * PileSize * BillValue;
        if (_money.Amount != expected) throw new InvalidOperationException($"Five picks credited {_money.Amount}, not {expected}.");
        if (_picker.FlyInCount != 0 || _pile.HasObject()) throw new InvalidOperationException("A pick did not finish.");
    }

    [IterationSetup(Target = nameof(FlyInFrame))]
    public void StartPick()
    {
        Land();
        Pick();
    }

    [Benchmark(Description = "Frame: 100 bills of a collected pile flying in")]
    [InvocationCount(FlyInFrames, 1)]
    public void FlyInFrame() => _world.Step(Frame);

    [Benchmark(Description = "Whole pick of a 100-bill pile, until every bill is back in the pool")]
    public void WholePick()
    {
        Pick();
        Land();
    }

    private void Pick()
    {
        for (int i = 0; i < PileSize; i++) _refill.Add(ResourceObjectPool.Get(_money, BillValue));
        _pile.InitializeWithObjects(_refill);
        _refill.Clear();
        _collectable.Collect();
    }

    private void Land()
    {
        for (int i = 0; i < FramesToLand; i++) _world.Step(Frame);
    }
}

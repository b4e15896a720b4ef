using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>
/// Collects whole piles for the player. The pile's value is credited the moment it is taken; then
/// its objects fly one after another, top first, onto the picker and vanish, with a sound every few
/// objects and a burst with the gained amount per kind. The presentation is requested and never
/// waited on: the amounts are final before anything moves.
/// </summary>
public class CollectableResourceObjectPicker : Component
{
    public const string BURST_TEXT_FORMAT = "+0";

    internal Transform? _pickedObjectsParent;
    internal AnimationCurve _totalPickTimeCurve = AnimationCurve.Linear(1f, 0.2f, 50f, 1f);
    internal ObjectJumpTweenSettings _jumpTweenSettings = new();
    internal ObjectScaleTweenSettings _scaleTweenSettings = new() { EndScale = Vector3.Zero };
    internal float _scaleStartDelay = 0.4f;
    internal AnimationCurve _audioIntervalCurve = AnimationCurve.Constant(0f, 1f, 1f);
    internal string _audioId = "";
    internal ParticlesPlayMode _playParticlesMode;
    internal float _particlesPlayTime;
    internal int _minParticleBurstCount = 2;
    internal int _maxParticleBurstCount = 30;
    internal float _burstCountMultiplier1 = 0.2f;
    internal float _burstCountMultiplier2 = 0.15f;

    [NonSerialized] private readonly List<PileFlyIn> _flyIns = new();
    [NonSerialized] private readonly List<PickupBurst> _bursts = new();
    [NonSerialized] private readonly ObjectPool<PileFlyIn> _spareFlyIns = new(static () => new PileFlyIn(), collectionCheck: false);
    [NonSerialized] private readonly ObjectPool<PickupBurst> _spareBursts = new(static () => new PickupBurst(), collectionCheck: false);
    [NonSerialized] private readonly int[] _emissionCounts = new int[2];
    [NonSerialized] private readonly Action<ResourceObject, bool> _send;
    [NonSerialized] private readonly Action<IAnimatedObject> _land;
    [NonSerialized] private readonly Action<IAnimatedObject> _landWithSound;

    public CollectableResourceObjectPicker()
    {
        _send = Send;
        _land = static obj => ((ResourceObject)obj).ReturnToPool();
        _landWithSound = LandWithSound;
    }

    /// <summary>Raised once a pick is credited, with its objects (bottom first), before any of them moves.</summary>
    public event Action<IReadOnlyList<ResourceObject>>? ObjectsCollected;

    /// <summary>Piles still flying in.</summary>
    public int FlyInCount => _flyIns.Count;

    private Transform Parent => _pickedObjectsParent ?? Transform;

    /// <summary>Credits the objects (a pile, bottom first) at once, then flies them in and plays the burst.</summary>
    public void CollectObjects(IReadOnlyList<ResourceObject> objects)
    {
        if (objects.Count == 0) return;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { Value: not 0 } obj) obj.Resource.Amount += obj.Value;
        ObjectsCollected?.Invoke(objects);

        int count = objects.Count;
        float totalTime = MathF.Max(0f, _totalPickTimeCurve.Evaluate(count));
        int frame = World.Time.FrameCount;
        if (_playParticlesMode != ParticlesPlayMode.None) StartBurst(objects, totalTime, frame);

        var flyIn = _spareFlyIns.Get();
        flyIn.Begin(objects, totalTime, _audioIntervalCurve.Evaluate(count).RoundToInt(), frame, _send);
        if (flyIn.IsDone)
        {
            flyIn.Clear();
            _spareFlyIns.Release(flyIn);
            return;
        }
        _flyIns.Add(flyIn);
    }

    /// <summary>Particles of a burst for a gained sum: the multiplier's share of it rounded up, within the limits.</summary>
    public static int BurstCount(int sum, float multiplier, int min, int max)
    {
        // The multiplier as the decimal a designer wrote, so 0.15 of 60 is 9 and not a float's 9.0000004.
        decimal share = Math.Ceiling((decimal)multiplier * sum);
        return (int)Math.Min(Math.Max(share, min), max);
    }

    protected override void Update()
    {
        int frame = World.Time.FrameCount;
        float dt = World.Time.DeltaTime;
        for (int i = _flyIns.Count - 1; i >= 0; i--)
        {
            var flyIn = _flyIns[i];
            flyIn.Tick(frame, dt, _send);
            if (!flyIn.IsDone) continue;
            _flyIns.RemoveAt(i);
            flyIn.Clear();
            _spareFlyIns.Release(flyIn);
        }
        for (int i = _bursts.Count - 1; i >= 0; i--)
        {
            var burst = _bursts[i];
            if (!burst.Tick(frame, dt)) continue;
            _bursts.RemoveAt(i);
            PlayBurst(burst);
        }
    }

    // Objects still waiting to leave go straight back to their pools; their value was credited already.
    protected override void OnDisable()
    {
        for (int i = 0; i < _flyIns.Count; i++)
        {
            _flyIns[i].Abandon();
            _spareFlyIns.Release(_flyIns[i]);
        }
        _flyIns.Clear();
        for (int i = 0; i < _bursts.Count; i++) _spareBursts.Release(_bursts[i]);
        _bursts.Clear();
    }

    private void StartBurst(IReadOnlyList<ResourceObject> objects, float totalTime, int frame)
    {
        float delay = _playParticlesMode == ParticlesPlayMode.PartialTime ? _particlesPlayTime * totalTime : _particlesPlayTime;
        var burst = _spareBursts.Get();
        burst.Begin(objects, delay, frame);
        if (burst.IsDue)
        {
            PlayBurst(burst);
            return;
        }
        _bursts.Add(burst);
    }

    private void PlayBurst(PickupBurst burst)
    {
        var parent = Parent;
        var sums = burst.Sums;
        for (int i = 0; i < sums.Count; i++)
        {
            var (kind, sum) = sums[i];
            var effect = ResourcePickupEffects.Find(kind.CollectPlayableId);
            if (effect is null) continue;
            _emissionCounts[0] = BurstCount(sum, _burstCountMultiplier1, _minParticleBurstCount, _maxParticleBurstCount);
            _emissionCounts[1] = BurstCount(sum, _burstCountMultiplier2, _minParticleBurstCount, _maxParticleBurstCount);
            effect.SetParent(parent).Play(parent.Position, PickupBurstTexts.Of(sum), _emissionCounts);
        }
        _spareBursts.Release(burst);
    }

    /// <summary>Hops one object onto the picker, shrinking it after a delay; it goes back to its pool when it lands.</summary>
    private void Send(ResourceObject obj, bool withSound)
    {
        var handler = obj.AnimationHandler;
        handler.Reparent(Parent);
        var t = obj.Transform;
        var jump = _jumpTweenSettings.CreateLocalTween(t, Vector3.Zero, parent: null);
        var shrink = _scaleTweenSettings.CreateTween(t);
        var flight = Sequence.Create(World.GetModule<TweenManager>())
            .Insert(0f, jump)
            .Insert(_scaleStartDelay, shrink)
            .SetTarget(t);
        handler.BeginAnimation(flight, withSound ? _landWithSound : _land);
    }

    private void LandWithSound(IAnimatedObject obj)
    {
        EconomySounds.Play(_audioId);
        ((ResourceObject)obj).ReturnToPool();
    }
}

using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;

/// <summary>
/// A stack whose arrivals fly to their slot. It reports the start and the end of each arrival; an
/// arriving object already counts as held, so the next one targets the next slot. Optional pulses
/// of the stack itself and effects accompany arrivals and departures.
/// </summary>
public abstract class AnimatedObjectStack<TObject> : ObjectStackBase<TObject>, ITransformHolder
    where TObject : PooledObject, IAnimatedObject
{
    internal ObjectTravelTweenSettings _receiveAnimationSettings = new();
    [Optional] internal SharedAnimationBase? _receivePulseAnimation;
    [Optional] internal SharedAnimationBase? _givePulseAnimation;
    internal string _receiveEffectPlayableId = "";
    internal string _giveEffectPlayableId = "";

    [NonSerialized] private IStackEffectPool? _receiveEffectPool;
    [NonSerialized] private IStackEffectPool? _giveEffectPool;
    [NonSerialized] private bool _pulsesRegistered;
    [NonSerialized] private readonly Action<IAnimatedObject> _completeArrival;

    protected AnimatedObjectStack() => _completeArrival = CompleteArrivalOf;

    /// <summary>Raised when an object starts flying to its slot.</summary>
    public event Action<TObject>? ObjectReceiveBegan;

    /// <summary>Raised when an object has reached its slot; once per arrival.</summary>
    public event Action<TObject>? ObjectReceiveCompleted;

    /// <summary>Whether arrivals play an effect.</summary>
    protected bool HasReceiveEffect => _receiveEffectPool is not null;

    /// <summary>A completion that reports the arrival of the object it is given; one delegate serves every flight.</summary>
    protected Action<IAnimatedObject> CompleteArrival => _completeArrival;

    protected override void Awake()
    {
        base.Awake();
        _receiveEffectPool = StackEffectPools.Find(_receiveEffectPlayableId);
        _giveEffectPool = StackEffectPools.Find(_giveEffectPlayableId);
    }

    protected override void OnEnable()
    {
        _receivePulseAnimation?.RegisterAnimatedObject(this);
        _givePulseAnimation?.RegisterAnimatedObject(this);
        _pulsesRegistered = true;
    }

    protected override void OnDisable()
    {
        _pulsesRegistered = false;
        _receivePulseAnimation?.UnregisterAnimatedObject(this);
        _givePulseAnimation?.UnregisterAnimatedObject(this);
    }

    /// <summary>
    /// Takes the object over (cancelling whatever it was doing), starts its flight from where it is to
    /// the next slot, and counts it as held at once.
    /// </summary>
    public override void ReceiveObject(TObject? obj)
    {
        if (obj is null) return;
        RaiseObjectReceiveBeginEvent(obj);
        obj.AnimationHandler.Reparent(Transform);
        TravelTo(obj, GetNextObjectPosition(), GetNextObjectRotation(), _receiveAnimationSettings, _completeArrival);
        base.ReceiveObject(obj);
    }

    /// <summary>Flies a child object of this stack to a local pose with a travel preset.</summary>
    protected static void TravelTo(TObject obj, Vector3 localPosition, Vector3 localRotation, ObjectTravelTweenSettings settings,
        Action<IAnimatedObject>? onComplete)
    {
        var flight = settings.CreateLocalMoveSequence(obj.Transform, localPosition, localRotation);
        obj.AnimationHandler.BeginAnimation(flight, onComplete);
    }

    // An object given away while still flying in has no arrival here, even if nobody took it over.
    private void CompleteArrivalOf(IAnimatedObject obj)
    {
        var held = (TObject)obj;
        if (_objectList.LastIndexOf(held) >= 0) RaiseObjectReceiveCompleteEvent(held);
    }

    protected virtual void PlayReceivePulseAnimation()
    {
        if (_pulsesRegistered) _receivePulseAnimation?.Animate(this);
    }

    protected virtual void PlayGivePulseAnimation()
    {
        if (_pulsesRegistered) _givePulseAnimation?.Animate(this);
    }

    protected virtual void PlayReceiveEffectPlayable(TObject obj) => _receiveEffectPool?.PlayAtPosition(obj.Transform.Position);

    protected virtual void PlayGiveEffectPlayable(TObject obj) => _giveEffectPool?.PlayAtPosition(obj.Transform.Position);

    protected virtual void RaiseObjectReceiveBeginEvent(TObject obj) => ObjectReceiveBegan?.Invoke(obj);

    protected virtual void RaiseObjectReceiveCompleteEvent(TObject obj)
    {
        ObjectReceiveCompleted?.Invoke(obj);
        PlayReceiveEffectPlayable(obj);
        PlayReceivePulseAnimation();
    }

    protected override void RaiseGiveObjectEvent(TObject obj)
    {
        base.RaiseGiveObjectEvent(obj);
        PlayGiveEffectPlayable(obj);
        PlayGivePulseAnimation();
    }
}

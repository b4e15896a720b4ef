using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// Takes pooled objects in: each one turns towards the absorber, hops into its receive point while
/// spinning (and shrinking, if asked), and goes back to its pool on landing. The start and the end
/// of every landing are announced; a landing can play an effect where the object came down.
/// </summary>
public abstract class AnimatedPooledObjectAbsorber<TPooledObject> : Component
    where TPooledObject : PooledObject, IAnimatedObject
{
    public const string NULL_OBJECT_ERROR = "Received object is null in object absorber ";

    /// <summary>Where objects land; the absorber itself when unset.</summary>
    [Optional] internal Transform? _receivePoint;
    internal float _receiveRadius;
    internal float _duration = 1f;
    internal float _jumpPower = 1f;
    internal int _jumpCount = 1;
    internal Ease _ease = Ease.Linear;
    internal bool _downscale;
    internal Ease _downscaleEase = Ease.Linear;
    internal Vector3 _scale;
    /// <summary>Euler degrees turned during the flight, on top of the object's own turn; 720 spins twice.</summary>
    internal Vector3 _endRotation;
    internal float _rotationDuration = 1f;
    internal Ease _rotationEase = Ease.Linear;
    internal string _receiveEffectPlayableId = "";

    [NonSerialized] private IStackEffectPool? _receiveEffectPool;
    [NonSerialized] private TweenManager? _tweens;
    [NonSerialized] private readonly Action<IAnimatedObject> _completeReceive;

    protected AnimatedPooledObjectAbsorber() => _completeReceive = CompleteReceive;

    /// <summary>Raised when an object starts its flight in.</summary>
    public event Action<TPooledObject>? ObjectReceiveBegan;

    /// <summary>Raised when an object has landed, just before it goes back to its pool.</summary>
    public event Action<TPooledObject>? ObjectReceiveCompleted;

    /// <summary>Raised right after <see cref="ObjectReceiveBegan"/>.</summary>
    public event Action<TPooledObject>? ObjectReceived;

    public Transform ReceivePoint => _receivePoint ?? Transform;

    /// <summary>The landing spot under the receive point: a random point of its disc, or its centre.</summary>
    protected virtual Vector3 GetReceivePosition() =>
        _receiveRadius > 0f ? VectorExtensions.RandomInsideCircle(_receiveRadius).XyToXz() : Vector3.Zero;

    /// <summary>The turn made during the flight, relative to where the object faces.</summary>
    protected virtual Vector3 GetReceiveRotation() => _endRotation;

    protected override void Awake()
    {
        _receiveEffectPool = StackEffectPools.Find(_receiveEffectPlayableId);
        if (_receiveEffectPool is not null) ObjectReceiveCompleted += PlayReceiveEffectPlayable;
    }

    protected virtual void PlayReceiveEffectPlayable(TPooledObject obj) => _receiveEffectPool?.PlayAtPosition(obj.Transform.Position);

    /// <summary>Takes the object over (ending whatever flight it was on) and flies it into the receive point.</summary>
    public virtual void ReceiveObject(TPooledObject? obj)
    {
        if (obj is null)
        {
            Log.Error(NULL_OBJECT_ERROR + Name, this);
            return;
        }
        ObjectReceiveBegan?.Invoke(obj);
        ObjectReceived?.Invoke(obj);

        var t = obj.Transform;
        FaceAbsorber(t);
        obj.AnimationHandler.Reparent(ReceivePoint);
        var flight = Sequence.Create(_tweens ??= World.GetModule<TweenManager>())
            .Insert(0f, t.TweenLocalJump(GetReceivePosition(), _jumpPower, _jumpCount, _duration).SetEase(_ease))
            .Insert(0f, t.TweenLocalRotate(GetReceiveRotation(), _rotationDuration).SetEase(_rotationEase).SetRelative());
        if (_downscale) flight.Insert(0f, t.TweenScale(_scale, _duration).SetEase(_downscaleEase));
        obj.AnimationHandler.BeginAnimation(flight.SetTarget(t), _completeReceive);
    }

    // Only the heading changes, so a bill stays flat as it turns to the absorber.
    private void FaceAbsorber(Transform t)
    {
        var towards = MathUtil.Flat(Transform.Position - t.Position);
        if (towards.LengthSquared() > MathUtil.Epsilon) t.Rotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
    }

    private void CompleteReceive(IAnimatedObject landed)
    {
        var obj = (TPooledObject)landed;
        ObjectReceiveCompleted?.Invoke(obj);
        obj.ReturnToPool();
    }
}

using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// The one animation an animated object runs at a time. Owners start flights through it and cancel
/// them when they take the object over, so a flight that lost its object never reports an arrival.
/// Every completion is bound to the tween it came with: a tween superseded by a later
/// <see cref="BeginAnimation(Tween, Action?)"/> neither runs the later completion nor clears the later
/// tween when it ends. Starting and ending animations allocates nothing once warm.
/// </summary>
public sealed class ObjectAnimationHandler
{
    private readonly IAnimatedObject _animatedObject;
    private Tween _tween;
    private Binding? _current;
    private Binding? _spare;

    public ObjectAnimationHandler(IAnimatedObject animatedObject)
    {
        ArgumentNullException.ThrowIfNull(animatedObject);
        _animatedObject = animatedObject;
    }

    /// <summary>Raised when the handler's current animation ends, completed or cancelled.</summary>
    public event Action? OnAnimationKill;

    /// <summary>Raised every time an animation is started through the handler.</summary>
    public event Action? OnAnimationBegin;

    public IAnimatedObject AnimatedObject => _animatedObject;

    /// <summary>The current animation; <c>default</c> when there is none.</summary>
    public Tween CurrentTween => _tween;

    /// <summary>A current animation exists and is playing.</summary>
    public bool IsAnimating() => _current is not null && _tween.IsPlaying();

    public void BeginAnimation(Tween tween) => Begin(tween, null, null);

    /// <summary>
    /// Makes <paramref name="tween"/> the current animation; its normal end runs <paramref name="onComplete"/>.
    /// The handler owns the tween's completion and kill callbacks. A running earlier animation is not
    /// stopped (callers reparent or cancel first), but its completion is dropped.
    /// </summary>
    public void BeginAnimation(Tween tween, Action? onComplete) => Begin(tween, onComplete, null);

    /// <summary>The same, with a completion that is told which object arrived (lets callers keep one cached delegate).</summary>
    public void BeginAnimation(Tween tween, Action<IAnimatedObject>? onComplete) => Begin(tween, null, onComplete);

    /// <summary>
    /// Resets the object's local scale to 1, then stops the current animation: with
    /// <paramref name="complete"/> it jumps to its end and its completion runs, otherwise the
    /// completion never runs.
    /// </summary>
    public void CancelAnimation(bool complete)
    {
        _animatedObject.Transform.LocalScale = Vector3.One;
        if (_current is null) return;
        _tween.Kill(complete);
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> keeping its world pose and local scale, then
    /// cancels its animation without completing it.
    /// </summary>
    public void Reparent(Transform? newParent)
    {
        var transform = _animatedObject.Transform;
        var scale = transform.LocalScale;
        transform.SetParent(newParent, worldPositionStays: true);
        transform.LocalScale = scale;
        CancelAnimation(false);
    }

    private void Begin(Tween tween, Action? onComplete, Action<IAnimatedObject>? onCompleteWithObject)
    {
        _current?.Supersede();
        var binding = RentBinding();
        binding.Bind(onComplete, onCompleteWithObject);
        _current = binding;
        _tween = tween;
        tween.OnComplete(binding.Completed).OnKill(binding.Killed);
        OnAnimationBegin?.Invoke();
        if (tween.IsActive()) return;
        // A tween that is already over cannot call back: it counts as finished at once.
        binding.Completed();
        binding.Killed();
    }

    private void Completed(Binding binding)
    {
        if (!binding.TakeCompletion(out var onComplete, out var onCompleteWithObject)) return;
        onComplete?.Invoke();
        onCompleteWithObject?.Invoke(_animatedObject);
    }

    private void Killed(Binding binding)
    {
        bool wasCurrent = ReferenceEquals(_current, binding);
        binding.Clear();
        binding.NextSpare = _spare;
        _spare = binding;
        if (!wasCurrent) return;
        _current = null;
        _tween = default;
        OnAnimationKill?.Invoke();
    }

    private Binding RentBinding()
    {
        if (_spare is not { } binding) return new Binding(this);
        _spare = binding.NextSpare;
        binding.NextSpare = null;
        return binding;
    }

    /// <summary>The link between one tween and the completion it was started with; reused once that tween dies.</summary>
    private sealed class Binding
    {
        public readonly Action Completed;
        public readonly Action Killed;
        public Binding? NextSpare;
        private Action? _onComplete;
        private Action<IAnimatedObject>? _onCompleteWithObject;
        private bool _superseded;

        public Binding(ObjectAnimationHandler handler)
        {
            Completed = () => handler.Completed(this);
            Killed = () => handler.Killed(this);
        }

        public void Bind(Action? onComplete, Action<IAnimatedObject>? onCompleteWithObject)
        {
            _onComplete = onComplete;
            _onCompleteWithObject = onCompleteWithObject;
            _superseded = false;
        }

        /// <summary>A later animation took over: this tween's end no longer reports anything.</summary>
        public void Supersede()
        {
            _superseded = true;
            _onComplete = null;
            _onCompleteWithObject = null;
        }

        /// <summary>Hands the completion out once; false when it was superseded or already taken.</summary>
        public bool TakeCompletion(out Action? onComplete, out Action<IAnimatedObject>? onCompleteWithObject)
        {
            onComplete = _onComplete;
            onCompleteWithObject = _onCompleteWithObject;
            _onComplete = null;
            _onCompleteWithObject = null;
            return !_superseded;
        }

        public void Clear() => Bind(null, null);
    }
}

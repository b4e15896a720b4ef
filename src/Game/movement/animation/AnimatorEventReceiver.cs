using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>
/// Base of components that clip events call into: listens to the animator's events while enabled
/// (the animator set, or else the one on this object).
/// </summary>
public abstract class AnimatorEventReceiver : Component
{
    [Optional] internal Animator? _animator;

    [NonSerialized] private Animator? _listening;
    [NonSerialized] private Action<AnimatorEvent>? _received;

    protected override void OnEnable()
    {
        _listening = _animator ?? GetComponent<Animator>();
        if (_listening is null)
        {
            Log.Error($"{GetType().Name} on '{Name}' finds no animator to listen to.", this);
            return;
        }
        _received ??= OnAnimatorEvent;
        _listening.EventFired += _received;
    }

    protected override void OnDisable()
    {
        if (_listening is not null && _received is not null) _listening.EventFired -= _received;
        _listening = null;
    }

    protected abstract void OnAnimatorEvent(AnimatorEvent e);
}

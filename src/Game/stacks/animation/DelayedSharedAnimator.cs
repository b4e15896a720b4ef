using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Plays a shared animation on a transform a moment after it is asked to, for designer-bound
/// events. Registered with the animation while enabled.
/// </summary>
public class DelayedSharedAnimator : Component, ITransformHolder
{
    internal SharedAnimationBase? _animation;
    internal Transform? _animatedTransform;
    internal float _delay;

    Transform ITransformHolder.Transform => _animatedTransform ?? Transform;

    /// <summary>Animates after <see cref="_delay"/> seconds of game time (at once without a delay).</summary>
    public void Animate()
    {
        if (_animation is null) return;
        if (_delay > 0f) this.InvokeDelayed(AnimateNow, _delay);
        else AnimateNow();
    }

    protected override void OnEnable() => _animation?.RegisterAnimatedObject(this);

    protected override void OnDisable() => _animation?.UnregisterAnimatedObject(this);

    // A pulse that comes due after the animator was switched off is dropped, not reported as unregistered.
    private void AnimateNow()
    {
        if (IsActiveAndEnabled) _animation?.Animate(this);
    }
}

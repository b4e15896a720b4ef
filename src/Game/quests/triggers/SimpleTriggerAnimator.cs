using System.Numerics;
using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// Plays a scale-up preset when the first object enters its trigger and a scale-down preset when
/// the last one leaves.
/// </summary>
public class SimpleTriggerAnimator : Component
{
    internal SimpleTrigger? _trigger;
    internal Transform? _animatedTransform;
    internal ObjectScaleTweenSettings _scaleUpSettings = new();
    internal ObjectScaleTweenSettings _scaleDownSettings = new() { EndScale = Vector3.One };

    [NonSerialized] internal int _count;
    [NonSerialized] private Tween _tween;
    [NonSerialized] private bool _subscribed;

    public int Count => _count;

    protected override void Start()
    {
        if (_trigger is null) return;
        _trigger.OnEnter += HandleEnter;
        _trigger.OnExit += HandleExit;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || _trigger is null) return;
        _trigger.OnEnter -= HandleEnter;
        _trigger.OnExit -= HandleExit;
        _subscribed = false;
    }

    public void PlayCollectStartAnimation() => Play(_scaleUpSettings);

    public void PlayCollectEndAnimation() => Play(_scaleDownSettings);

    private void HandleEnter(GameObject other)
    {
        _count++;
        if (_count == 1) PlayCollectStartAnimation();
    }

    private void HandleExit(GameObject other)
    {
        // An object already inside before the first-active subscription leaves without a counted
        // enter; counting it would leave the visual inverted for good.
        if (_count == 0) return;
        _count--;
        if (_count == 0) PlayCollectEndAnimation();
    }

    private void Play(ObjectScaleTweenSettings settings)
    {
        if (!_animatedTransform.IsAlive()) return;
        _tween.Kill();
        _tween = _animatedTransform!.DOScale(settings);
    }
}

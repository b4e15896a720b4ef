using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Tweening;

/// <summary>
/// The area of a multi-resource collector: the payer who walks in becomes its source and the
/// collector's marker swells; walking out ends the paying and the marker settles. When the collector
/// is paid the marker shrinks away and stays gone.
/// </summary>
public class MultiResourceCollectorTriggerDetector : TriggerEventsInvokerBase
{
    internal Transform _collectingScaledObject = null!;
    internal MultiResourceCollector _collector = null!;
    internal ObjectScaleTweenSettings _scaleUpTweenSettings = new();
    internal ObjectScaleTweenSettings _scaleDownTweenSettings = new();
    internal ObjectScaleTweenSettings _disappearTweenSettings = new() { EndScale = System.Numerics.Vector3.Zero };
    internal bool _disappearing;

    [NonSerialized] private MultiResourceCollector? _subscribed;
    [NonSerialized] private Tween _scaleTween;
    [NonSerialized] private readonly TriggerObjectOccupancy _inside = new();
    [NonSerialized] private readonly Action _playCollectCompleteAnimation;

    public MultiResourceCollectorTriggerDetector() => _playCollectCompleteAnimation = PlayCollectCompleteAnimation;

    public MultiResourceCollector Collector => _collector;

    /// <summary>Puts the detector in front of another collector (a tile hands over its own).</summary>
    public void SetCollector(MultiResourceCollector collector)
    {
        if (_subscribed is not null)
        {
            _subscribed.CollectCompleted -= _playCollectCompleteAnimation;
            collector.CollectCompleted += _playCollectCompleteAnimation;
            _subscribed = collector;
        }
        _collector = collector;
    }

    public void PlayCollectCompleteAnimation()
    {
        _disappearing = true;
        ScaleWith(_disappearTweenSettings);
    }

    protected override void Start()
    {
        // Settling back restores the rest size it has now.
        _scaleDownTweenSettings.EndScale = Transform.LocalScale;
        _subscribed = _collector;
        _collector.CollectCompleted += _playCollectCompleteAnimation;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.CollectCompleted -= _playCollectCompleteAnimation;
        _subscribed = null;
        _scaleTween.Kill();
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider collider || !collider.GameObject.TryGetComponent(out BasicResourceObjectSource source)) return;
        if (!_inside.Enter(collider.GameObject)) return;
        _collector.ResourceSource = source;
        if (!_disappearing) ScaleWith(_scaleUpTweenSettings);
        RaiseEnterEvent();
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is not Collider collider || !collider.GameObject.TryGetComponent(out BasicResourceObjectSource source)) return;
        if (!_inside.Exit(collider.GameObject) || !ReferenceEquals(source, _collector.ResourceSource)) return;
        _collector.ResourceSource = null;
        if (!_disappearing) ScaleWith(_scaleDownTweenSettings);
        RaiseExitEvent();
    }

    private void ScaleWith(ObjectScaleTweenSettings settings)
    {
        _scaleTween.Kill();
        _scaleTween = _collectingScaledObject.DOScale(settings);
    }
}

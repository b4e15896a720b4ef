using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// Grows a shape with a collector's progress, from its empty scale to its full one: the fill of a
/// pad on the ground that rises as the price is paid.
/// </summary>
public class ResourceCollectorProgressScaler : Component
{
    internal Transform _scaledTransform = null!;
    internal Vector3 _emptyScale = new(1f, 1f, 0f);
    internal Vector3 _fullScale = Vector3.One;
    internal float _duration = 0.2f;
    internal Ease _ease = Ease.OutQuad;

    [NonSerialized] private IValueCollector? _collector;
    [NonSerialized] private IValueCollector? _subscribed;
    [NonSerialized] private Tween _tween;
    [NonSerialized] private readonly Action<int> _onAmountChanged;

    public ResourceCollectorProgressScaler() => _onAmountChanged = _ => Show(animate: true);

    protected override void Awake()
    {
        _collector = GetComponentInParent<IValueCollector>();
        if (_collector is null) Log.Error($"The progress fill '{Name}' finds no collector above it and stays as it is.", this);
    }

    protected override void Start()
    {
        if (_collector is null) return;
        _subscribed = _collector;
        _collector.OnCollectAmountChanged += _onAmountChanged;
        Show(animate: false);
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.OnCollectAmountChanged -= _onAmountChanged;
        _subscribed = null;
        _tween.Kill();
    }

    /// <summary>Paid part of the price, 0 to 1; a free collector counts as full.</summary>
    public float Progress => _collector is null ? 0f
        : _collector.NeededValue <= 0 ? 1f
        : Math.Clamp((float)_collector.CurrentValue / _collector.NeededValue, 0f, 1f);

    private void Show(bool animate)
    {
        var scale = Vector3.Lerp(_emptyScale, _fullScale, Progress);
        _tween.Kill();
        if (animate) _tween = _scaledTransform.TweenScale(scale, _duration).SetEase(_ease);
        else _scaledTransform.LocalScale = scale;
    }
}

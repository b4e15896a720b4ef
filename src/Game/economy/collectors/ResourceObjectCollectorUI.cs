using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The panel of a collector: its resource's icon, the amount still missing and, if it has one, a
/// fill of what is paid. The marked object swells while someone pays, settles when they leave, and
/// shrinks away when the collector is paid.
/// </summary>
public class ResourceObjectCollectorUI : Component
{
    /// <summary>A bar of what is paid; a panel may show the amount alone.</summary>
    [Optional] internal Image? _fillImage;
    internal Image _resourceIcon = null!;
    internal Text _remainingAmountText = null!;
    internal Transform _collectingScaledObject = null!;
    internal string _numberFormat = NumberFormatter.DEFAULT_FORMAT;
    internal float _fillDuration = 0.2f;
    internal float _scale = 1.1f;
    internal float _scaleUpDuration = 0.5f;
    internal Ease _scaleUpEase = Ease.Linear;
    internal float _scaleDownDuration = 0.5f;
    internal Ease _scaleDownEase = Ease.Linear;
    internal float _disappearDuration = 0.5f;
    internal Ease _disappearEase = Ease.Linear;

    [NonSerialized] private ISingleResourceTypeCollector? _collector;
    [NonSerialized] private ISingleResourceTypeCollector? _subscribed;
    [NonSerialized] private Tween _fillTween;
    [NonSerialized] private Tween _scaleTween;
    [NonSerialized] private int _shownRemaining = int.MinValue;
    [NonSerialized] private readonly Action<int> _onAmountChanged;
    [NonSerialized] private readonly Action _onStarted;
    [NonSerialized] private readonly Action _onEnded;
    [NonSerialized] private readonly Action _onCompleted;

    public ResourceObjectCollectorUI()
    {
        _onAmountChanged = _ => Refresh(animate: true);
        _onStarted = PlayStartAnimation;
        _onEnded = PlayEndAnimation;
        _onCompleted = PlayCompleteAnimation;
    }

    protected override void Awake()
    {
        _collector = GetComponentInParent<ISingleResourceTypeCollector>();
        if (_collector is null) Log.Error($"The collector panel '{Name}' finds no collector above it and shows nothing.", this);
    }

    protected override void Start()
    {
        if (_collector is null) return;
        _subscribed = _collector;
        _collector.OnCollectAmountChanged += _onAmountChanged;
        _collector.OnCollectStarted += _onStarted;
        _collector.OnCollectEnded += _onEnded;
        _collector.OnCollectCompleted += _onCompleted;
        Refresh(animate: false);
    }

    protected override void OnDestroy()
    {
        if (_subscribed is { } c)
        {
            c.OnCollectAmountChanged -= _onAmountChanged;
            c.OnCollectStarted -= _onStarted;
            c.OnCollectEnded -= _onEnded;
            c.OnCollectCompleted -= _onCompleted;
        }
        _subscribed = null;
        _fillTween.Kill();
        _scaleTween.Kill();
    }

    private void Refresh(bool animate)
    {
        if (_collector is null) return;
        _resourceIcon.Icon = _collector.Resource.Icon;
        int remaining = _collector.NeededValue - _collector.CurrentValue;
        // The text changes only with the amount, and makes its string only when drawn.
        if (remaining != _shownRemaining)
        {
            _shownRemaining = remaining;
            NumberFormatter.Show(_remainingAmountText, remaining, _numberFormat);
        }
        if (_fillImage is null) return;
        // Shares below one must not be cut to 0 by whole-number division; nothing to pay reads as paid.
        float fill = _collector.NeededValue > 0 ? (float)_collector.CurrentValue / _collector.NeededValue : 1f;
        _fillTween.Kill();
        if (animate) _fillTween = _fillImage.TweenFillAmount(fill, _fillDuration);
        else _fillImage.FillAmount = fill;
    }

    private void PlayStartAnimation() => ScaleTo(_scale, _scaleUpDuration, _scaleUpEase);

    private void PlayEndAnimation()
    {
        if (_collector is { IsCollected: false }) ScaleTo(1f, _scaleDownDuration, _scaleDownEase);
    }

    private void PlayCompleteAnimation() => ScaleTo(0f, _disappearDuration, _disappearEase);

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        _scaleTween.Kill();
        _scaleTween = _collectingScaledObject.TweenScale(new Vector3(scale), duration).SetEase(ease);
    }
}

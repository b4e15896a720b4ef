using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// Tells a player who stands in a collector without the resource it asks for: the collector shakes,
/// "Not Enough ..." pops up over the player and the collector's outline turns to the warning colour
/// until every warned player has paid again or left.
/// </summary>
public class ResourceObjectCollectorUI_NoResourceWarning : Component
{
    internal Transform _shakeTransform = null!;
    internal ObjectShakeTweenSettings _shakeSettings = new();
    internal Image _warningColoredImage = null!;
    internal Color _warningOutlineColor = new(0.93f, 0.2f, 0.2f, 1f);

    [NonSerialized] private readonly List<UI_NotificationDisplayHandler> _warningDisplays = new();
    [NonSerialized] private ISingleResourceTypeCollector? _collector;
    [NonSerialized] private Color _normalOutlineColor;
    [NonSerialized] private Tween _shakeTween;
    [NonSerialized] private Tween _colorTween;
    [NonSerialized] private readonly MissingResourceEventHandler _onReport;

    public ResourceObjectCollectorUI_NoResourceWarning() => _onReport = OnMissingResourceReport;

    /// <summary>How many players are being warned now.</summary>
    public int WarningCount => _warningDisplays.Count;

    protected override void Awake()
    {
        _collector = GetComponentInParent<ISingleResourceTypeCollector>();
        if (_collector is null) Log.Error($"The missing-resource warning '{Name}' finds no collector above it and never warns.", this);
        else _collector.ObjectAddedOrRemovedWithMissingResource += _onReport;
        _normalOutlineColor = _warningColoredImage.Color;
    }

    protected override void OnDisable()
    {
        foreach (var handler in _warningDisplays)
            if (handler.IsAlive()) handler.HideResourceMissingWarning();
        _warningDisplays.Clear();
        FadeTo(_normalOutlineColor);
    }

    protected override void OnDestroy()
    {
        if (_collector is not null) _collector.ObjectAddedOrRemovedWithMissingResource -= _onReport;
        _shakeTween.Kill();
        _colorTween.Kill();
    }

    private void OnMissingResourceReport(GameObject obj, bool added)
    {
        if (_collector is null || !obj.IsAlive() || !obj.TryGetComponent(out UI_NotificationDisplayHandler handler)) return;
        if (added)
        {
            if (_warningDisplays.Contains(handler)) return;
            // A shake cut short snaps back first, so shakes never add up to a drift.
            _shakeTween.Kill(complete: true);
            _shakeTween = _shakeTransform.DOShakePosition(_shakeSettings);
            handler.ShowResourceMissingWarning(_collector.Resource);
            _warningDisplays.Add(handler);
            FadeTo(_warningOutlineColor);
            return;
        }
        if (!_warningDisplays.Remove(handler)) return;
        handler.HideResourceMissingWarning();
        if (_warningDisplays.Count == 0) FadeTo(_normalOutlineColor);
    }

    private void FadeTo(Color color)
    {
        _colorTween.Kill();
        _colorTween = _warningColoredImage.TweenColor(color, _shakeSettings.Duration);
    }
}

using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// A pop-up notice (an icon and a line of text) that springs in from nothing and shrinks away. Its
/// own object is on only while it is shown or shrinking.
/// </summary>
public class UI_NotificationDisplay : Component, INotificationDisplay
{
    internal Text _text = null!;
    internal Image _image = null!;
    internal ObjectScaleTweenSettings _scaleUpSettings = new() { EndScale = Vector3.One, Duration = 0.25f, Ease = Ease.OutBack };
    internal ObjectScaleTweenSettings _scaleDownSettings = new() { EndScale = Vector3.Zero, Duration = 0.2f, Ease = Ease.InBack };
    internal Transform _animatedTransform = null!;

    [NonSerialized] private Tween _currentTween;
    [NonSerialized] private readonly Action _activate;
    [NonSerialized] private readonly Action _deactivate;

    public UI_NotificationDisplay()
    {
        _activate = () => GameObject.SetActive(true);
        _deactivate = () => GameObject.SetActive(false);
    }

    /// <summary>Whether the notice is on screen or on its way in (false once it has started to go).</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Shows the icon of that name.</summary>
    public UI_NotificationDisplay SetSprite(string? sprite)
    {
        _image.Icon = sprite;
        return this;
    }

    public UI_NotificationDisplay SetText(string text)
    {
        _text.Value = text;
        return this;
    }

    /// <summary>Springs in from scale 0, also when already shown; the object turns on as the tween starts.</summary>
    public void Show()
    {
        _currentTween.Kill();
        IsShowing = true;
        _animatedTransform.LocalScale = Vector3.Zero;
        _currentTween = _scaleUpSettings.CreateTween(_animatedTransform).OnStart(_activate);
    }

    /// <summary>Shrinks away, then turns the object off.</summary>
    public void Hide()
    {
        _currentTween.Kill();
        IsShowing = false;
        _currentTween = _scaleDownSettings.CreateTween(_animatedTransform).OnComplete(_deactivate);
    }

    protected override void OnDestroy() => _currentTween.Kill();
}

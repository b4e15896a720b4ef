/*
 * Drives a container object with one flag, one countdown and one tween. An experience change
 * refills the countdown and, if the container is hidden, grows it from zero scale. Update runs the
 * countdown out, then the container shrinks and is deactivated once that tween completes.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>Pops the experience bar up on every experience change and tucks it away after a while.</summary>
public sealed class UI_XpDisplayVisibilityController : Component
{
    internal GameObject? _containerObject;
    internal float _visibilityDuration = 3f;
    internal float _scaleDuration = 0.3f;
    internal bool _showOnStart = true;
    internal float _visibilityTimer;

    [NonSerialized] private Tween _currentTween;
    [NonSerialized] private bool _isShown;
    private Action? _onXpChanged;
    private Action? _deactivateContainer;

    public bool IsShown => _isShown;

    /// <summary>Shows the bar (restarting its time on screen) or hides it.</summary>
    public void Show(bool show)
    {
        if (show) Show();
        else Hide();
    }

    protected override void Awake()
    {
        XPManager.XpChanged += _onXpChanged = Show;
        // A container that starts active counts as shown, so Show only refills its time and plays
        // no pop.
        _isShown = _containerObject is { ActiveSelf: true };
    }

    protected override void Start()
    {
        if (_showOnStart) Show();
    }

    protected override void Update()
    {
        if (!_isShown) return;
        _visibilityTimer -= World.Time.DeltaTime;
        if (_visibilityTimer <= 0f) Hide();
    }

    protected override void OnDestroy()
    {
        if (_onXpChanged is not null) XPManager.XpChanged -= _onXpChanged;
        _currentTween.Kill();
    }

    private void Show()
    {
        // Refilled before the early return: a change with 1 s left of 3 puts it back to 3 without
        // replaying the pop.
        _visibilityTimer = _visibilityDuration;
        if (_isShown || _containerObject is null) return;
        _containerObject.SetActive(true);
        // Stops a shrink still running, whose completion would deactivate the container just
        // shown.
        _currentTween.Kill();
        var t = _containerObject.Transform;
        t.LocalScale = Vector3.Zero;
        _currentTween = t.TweenScale(1f, _scaleDuration).SetEase(Ease.OutBack);
        _isShown = true;
    }

    private void Hide()
    {
        if (!_isShown || _containerObject is null) return;
        _currentTween.Kill();
        var t = _containerObject.Transform;
        t.LocalScale = Vector3.One;
        _currentTween = t.TweenScale(0f, _scaleDuration).SetEase(Ease.InBack).OnComplete(_deactivateContainer ??= DeactivateContainer);
        // Cleared as the shrink starts, so a change during it pops the bar up again.
        _isShown = false;
    }

    private void DeactivateContainer() => _containerObject?.SetActive(false);
}

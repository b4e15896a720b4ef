using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// A window that pops: whenever its object becomes active the shade fades in and the window grows
/// from a little smaller with a bounce; <see cref="Hide"/> shrinks and fades it, then deactivates it.
/// The animation runs on real time, so menus answer while the game is paused.
/// </summary>
public sealed class UI_Popup : Component
{
    // Either or both animate; a popup with neither just appears and goes.
    [Optional] internal CanvasGroup? _group;
    [Optional] internal Transform? _window;
    internal float _showDuration = 0.3f;
    internal float _hideDuration = 0.16f;
    internal float _fromScale = 0.85f;

    private Action _deactivate = null!;
    private bool _hiding;

    /// <summary>Active and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveInHierarchy && !_hiding;

    protected override void Awake() => _deactivate = Deactivate;

    public void Show()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else if (_hiding) PlayShow();
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf || _hiding) return;
        if (!GameObject.ActiveInHierarchy || (_group is null && _window is null))
        {
            GameObject.SetActive(false);
            return;
        }
        _hiding = true;
        StopTweens();
        // No second tap lands while it goes; presses still stop at the shade.
        if (_group is not null) _group.Interactable = false;
        var last = _group is not null
            ? _group.TweenFade(0f, _hideDuration).SetUpdate(true)
            : default;
        if (_window is not null) last = _window.TweenScale(_fromScale, _hideDuration).SetEase(Ease.InBack).SetUpdate(true);
        last.OnComplete(_deactivate);
    }

    protected override void OnEnable() => PlayShow();

    protected override void OnDisable()
    {
        StopTweens();
        _hiding = false;
    }

    private void PlayShow()
    {
        _hiding = false;
        StopTweens();
        if (_group is not null)
        {
            _group.Interactable = true;
            _group.Alpha = 0f;
            _group.TweenFade(1f, _showDuration * 0.6f).SetUpdate(true);
        }
        if (_window is not null)
        {
            _window.LocalScale = new System.Numerics.Vector3(_fromScale);
            _window.TweenScale(1f, _showDuration).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    private void StopTweens()
    {
        if (_group is not null) Tween.KillTweensOf(_group);
        _window?.KillTweens();
    }

    private void Deactivate() => GameObject.SetActive(false);
}

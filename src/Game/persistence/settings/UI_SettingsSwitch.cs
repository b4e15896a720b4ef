using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The on/off switch of a settings row: the engine toggle behind <see cref="ISettingsToggle"/>, with
/// a knob that slides to its side when the player flips it and jumps there when a state is loaded.
/// </summary>
public sealed class UI_SettingsSwitch : Component, ISettingsToggle
{
    internal Toggle? _toggle;
    internal UIRect? _knob;
    internal float _knobOffX;
    internal float _knobOnX;
    internal float _slideDuration = 0.15f;

    private Action<bool>? _flipped;

    public event Action<bool>? ValueChanged;

    public bool IsOn => _toggle is not null && _toggle.IsOn;

    protected override void Awake()
    {
        _flipped = OnFlipped;
        _toggle?.ValueChanged.AddListener(_flipped);
    }

    protected override void OnDestroy()
    {
        if (_flipped is not null) _toggle?.ValueChanged.RemoveListener(_flipped);
        _flipped = null;
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        _toggle?.SetIsOnWithoutNotify(isOn);
        if (_knob is null) return;
        Tween.KillTweensOf(_knob);
        _knob.AnchoredPosition = _knob.AnchoredPosition with { X = KnobX(isOn) };
    }

    private void OnFlipped(bool isOn)
    {
        // Menus stay lively while the game is paused, so the slide runs on real time.
        _knob?.TweenAnchorPosX(KnobX(isOn), _slideDuration).SetEase(Ease.OutBack).SetUpdate(true);
        ValueChanged?.Invoke(isOn);
    }

    private float KnobX(bool isOn) => isOn ? _knobOnX : _knobOffX;
}

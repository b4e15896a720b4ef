using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The start screen's title card: on first active the card drops in and the game's name punches,
/// then the prompt pulses. The first tap, click or key press (Escape is the pause key, not a
/// dismissal) raises <see cref="Dismissed"/> once and fades the card away.
/// </summary>
public sealed class TitleCard : Component, IGameplayStartGate
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    // Widgets, wired by the builder.
    internal CanvasGroup _group = null!;
    internal UIRect _card = null!;
    internal Transform _name = null!;
    internal CanvasGroup _prompt = null!;

    internal float _dropHeight = 500f;
    internal float _dropDuration = 0.7f;
    internal Vector3 _namePunch = new(0.15f, 0.15f, 0f);
    internal float _namePunchDuration = 0.45f;
    internal float _promptDelay = 1f;
    internal float _promptFadeInDuration = 0.3f;
    internal float _promptLowAlpha = 0.4f;
    internal float _promptPulseScale = 1.08f;
    internal float _promptPulseDuration = 0.8f;

    /// <summary>Taps before this many seconds are ignored, so a press left over from start-up does not skip the title.</summary>
    internal float _inputDelay = 0.4f;
    internal float _fadeOutDuration = 0.35f;

    private InputModule _input = null!;
    private Action _startPulse = null!;
    private Action _hide = null!;
    private double _acceptInputAt;

    /// <summary>Raised once, on the dismissing press; the card is still fading out then.</summary>
    public event Action? Dismissed;

    public bool IsDismissed { get; private set; }

    bool IGameplayStartGate.IsOpen => IsDismissed;

    event Action? IGameplayStartGate.Opened
    {
        add => Dismissed += value;
        remove => Dismissed -= value;
    }

    protected override void Awake()
    {
        _input = World.GetModule<InputModule>();
        _startPulse = StartPulse;
        _hide = Hide;
    }

    protected override void Start()
    {
        _acceptInputAt = World.Time.Time + _inputDelay;
        _group.Alpha = 0f;
        _group.TweenFade(1f, _dropDuration * 0.5f);
        _card.TweenAnchorPosY(_card.AnchoredPosition.Y - _dropHeight, _dropDuration).From().SetEase(Ease.OutBack);
        _name.TweenPunchScale(_namePunch, _namePunchDuration).SetDelay(_dropDuration);
        _prompt.Alpha = 0f;
        _prompt.TweenFade(1f, _promptFadeInDuration).SetDelay(_promptDelay).OnComplete(_startPulse);
    }

    protected override void Update()
    {
        if (IsDismissed || World.Time.Time < _acceptInputAt) return;
        if (WasTapped() || WasKeyPressed()) Dismiss();
    }

    /// <summary>Dismisses the card as a press would; later calls do nothing.</summary>
    public void Dismiss()
    {
        if (IsDismissed) return;
        IsDismissed = true;
        _group.Interactable = false;
        _group.BlocksRaycasts = false;
        StopAnimations();
        _group.TweenFade(0f, _fadeOutDuration).OnComplete(_hide);
        Dismissed?.Invoke();
    }

    private void StartPulse()
    {
        _prompt.TweenFade(_promptLowAlpha, _promptPulseDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        _prompt.Transform.TweenScale(_promptPulseScale, _promptPulseDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopAnimations()
    {
        Tween.KillTweensOf(_group);
        Tween.KillTweensOf(_card);
        _name.KillTweens();
        Tween.KillTweensOf(_prompt);
        _prompt.Transform.KillTweens();
    }

    private void Hide() => GameObject.SetActive(false);

    private bool WasTapped()
    {
        foreach (var touch in _input.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    private bool WasKeyPressed()
    {
        foreach (var key in AllKeys)
            if (key != Key.Escape && _input.WasKeyPressed(key)) return true;
        return false;
    }
}

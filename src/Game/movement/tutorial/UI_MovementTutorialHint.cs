/*
 * Pose works from _time, the seconds since the last enable, and from the rest values Awake
 * captured, so position, size and alpha never drift from one frame to the next. OnEnable restarts
 * the clock and poses at once, Update advances it, and OnDisable puts the hand back at rest.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// The movement hint: a hand that drags along a lying figure eight while a ripple pulses under its
/// fingertip, fading in when shown.
/// </summary>
public sealed class UI_MovementTutorialHint : Component
{
    internal UIRect? _hand;
    internal Image? _ripple;
    internal CanvasGroup? _group;
    internal float _sweepWidth = 170f;
    internal float _sweepHeight = 70f;
    internal float _period = 2.4f;
    internal float _fadeInSeconds = 0.4f;
    internal float _rippleGrowth = 0.6f;

    [NonSerialized] private UIRect? _rippleRect;
    [NonSerialized] private Vector2 _handRest;
    [NonSerialized] private Vector2 _rippleSize;
    [NonSerialized] private float _rippleAlpha;
    [NonSerialized] private float _time;

    protected override void Awake()
    {
        if (_hand is not null) _handRest = _hand.AnchoredPosition;
        if (_ripple is not null)
        {
            _rippleRect = _ripple.GetComponent<UIRect>();
            _rippleSize = _rippleRect?.SizeDelta ?? Vector2.Zero;
            _rippleAlpha = _ripple.Color.A;
        }
    }

    protected override void OnEnable()
    {
        _time = 0f;
        Pose();
    }

    protected override void Update()
    {
        _time += World.Time.DeltaTime;
        Pose();
    }

    protected override void OnDisable()
    {
        if (_hand is not null) _hand.AnchoredPosition = _handRest;
    }

    private void Pose()
    {
        // The floor keeps a zero or negative period from dividing by zero or running the sweep
        // backwards.
        float period = MathF.Max(_period, 0.01f);
        float phase = _time / period * MathF.Tau;
        // Doubling the phase for the vertical part crosses the path into an eight: at an eighth of
        // the default period the offset is about (60, 35).
        if (_hand is not null)
            _hand.AnchoredPosition = _handRest + new Vector2(MathF.Sin(phase) * _sweepWidth * 0.5f, MathF.Sin(2f * phase) * _sweepHeight * 0.5f);
        if (_group is not null) _group.Alpha = _fadeInSeconds > 0f ? MathUtil.Clamp01(_time / _fadeInSeconds) : 1f;
        if (_ripple is not null)
        {
            // Two pulses a sweep: each grows and fades out.
            float pulse = MathUtil.Repeat(_time * 2f / period, 1f);
            // With the default values a pulse lasts 1.2 seconds; at 0.6 the ripple is 1.3 times
            // its captured size and at half its alpha.
            if (_rippleRect is not null) _rippleRect.SizeDelta = _rippleSize * (1f + pulse * _rippleGrowth);
            _ripple.Color = _ripple.Color with { A = _rippleAlpha * (1f - pulse) };
        }
    }
}

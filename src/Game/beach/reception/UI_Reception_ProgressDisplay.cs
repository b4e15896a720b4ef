/*
 * Subscribes to the reception's RegisteringBegan while enabled; each one tweens the image's fill
 * to 1, and the tween's completion empties it.
 */
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>Fills a bar over the reception's register time while a customer is being registered.</summary>
public sealed class UI_Reception_ProgressDisplay : Component
{
    internal Queue_Reception? _reception;
    internal Image? _fillImage;

    [NonSerialized] private Action? _onBegan;
    [NonSerialized] private Action? _onFilled;

    protected override void OnEnable()
    {
        if (_reception is null) return;
        _onBegan ??= OnRegisteringBegan;
        _reception.RegisteringBegan += _onBegan;
    }

    protected override void OnDisable()
    {
        if (_reception is not null) _reception.RegisteringBegan -= _onBegan;
    }

    private void OnRegisteringBegan()
    {
        if (_fillImage is null) return;
        _onFilled ??= () => _fillImage.FillAmount = 0f;
        // The register time is read once per registration, as the tween's duration. Linear easing
        // keeps the bar in step with the clock: from empty, 0.5 after 1 s of 2 s.
        _fillImage.TweenFillAmount(1f, _reception!.RegisterTime.Value).SetEase(Ease.Linear).OnComplete(_onFilled);
    }
}

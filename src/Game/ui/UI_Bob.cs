/*
 * Runs an endless tween between the box's resting height and a lower point while enabled,
 * restoring the rest on disable.
 */
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>Bobs its box up and down while active, like a board riding a swell.</summary>
public sealed class UI_Bob : Component
{
    internal float _height = 40f;
    internal float _period = 1.2f;

    private UIRect _rect = null!;
    private float _restY;

    protected override void Awake()
    {
        _rect = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();
        _restY = _rect.AnchoredPosition.Y;
    }

    /// <summary>
    /// Each leg takes half the period: by default 0.6 s down 40 units, then 0.6 s back.
    /// </summary>
    protected override void OnEnable() =>
        _rect.TweenAnchorPosY(_restY - _height, _period * 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

    protected override void OnDisable()
    {
        // Killed first, or the endless tween would overwrite the restored height.
        Tween.KillTweensOf(_rect);
        _rect.AnchoredPosition = _rect.AnchoredPosition with { Y = _restY };
    }
}

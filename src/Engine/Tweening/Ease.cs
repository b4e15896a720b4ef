namespace Shoreline.Engine.Tweening;

/// <summary>
/// The standard easing functions. After <see cref="Linear"/> every family comes as In, Out, InOut in
/// that order; <see cref="Easing"/> relies on this layout.
/// </summary>
public enum Ease
{
    /// <summary>The tween manager's default ease.</summary>
    Unset = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace QuorGames;

/// <summary>Preset for filling a bar image.</summary>
[Serializable]
public sealed class ImageFillTweenSettings
{
    public float Duration;

    /// <summary>Unset leaves the tween on the tween manager's default ease.</summary>
    public Ease Ease = Ease.Unset;

    /// <summary>Tweens the image's fill amount to <paramref name="fillAmount"/>; the image is the target.</summary>
    public Tween CreateTween(Image image, float fillAmount) =>
        image.TweenFillAmount(fillAmount, Duration).SetEase(Ease);
}

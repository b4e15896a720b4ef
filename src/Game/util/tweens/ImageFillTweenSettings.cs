using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for filling a bar image.</summary>
[Serializable]
public sealed class ImageFillTweenSettings
{
    public float Duration;
    public Ease Ease = Ease.Unset;

    /// <summary>Tweens the image's fill amount to <paramref name="fillAmount"/> through the image's fill accessors.</summary>
    public Tween CreateTween<TImage>(TImage image, Func<TImage, float> getFill, Action<TImage, float> setFill, float fillAmount) where TImage : class =>
        Tween.To(image, getFill, setFill, fillAmount, Duration).SetEase(Ease);
}

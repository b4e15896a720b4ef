using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.UI;

/// <summary>
/// Tweens of images and texts. The graphic is each tween's target, so killing its tweens or
/// destroying its object stops them; the accessors are static, so starting one does not allocate.
/// </summary>
public static class GraphicTweenExtensions
{
    /// <summary>Fills (or empties) the image towards <paramref name="end"/>, 0..1.</summary>
    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, end, duration);

    /// <summary>Fades every channel, alpha included, towards <paramref name="end"/>.</summary>
    public static Tween TweenColor(this UIGraphic graphic, Color end, float duration) =>
        Tween.To(graphic, static g => g.Color, static (g, c) => g.Color = c, end, duration);

    /// <summary>Fades only the alpha of the graphic's own colour; the hue stays free for other tweens.</summary>
    public static Tween TweenFade(this UIGraphic graphic, float alpha, float duration) =>
        Tween.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color with { A = a }, alpha, duration);
}

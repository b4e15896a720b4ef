using System.Numerics;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.UI;

/// <summary>
/// Tweens of a UI box, in canvas units (y down). The rect is the tween's target; per-axis tweens
/// leave the other axis free, so two of them can run side by side.
/// </summary>
public static class UIRectTweenExtensions
{
    /// <summary>Tweens the width beyond the anchors' span (the plain width when the anchors coincide).</summary>
    public static Tween TweenWidth(this UIRect rect, float width, float duration) =>
        Tween.To(rect, static r => r.SizeDelta.X, static (r, x) => r.SizeDelta = r.SizeDelta with { X = x }, width, duration);

    public static Tween TweenAnchorPos(this UIRect rect, Vector2 end, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, end, duration);

    public static Tween TweenAnchorPosX(this UIRect rect, float x, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration);

    public static Tween TweenAnchorPosY(this UIRect rect, float y, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration);
}

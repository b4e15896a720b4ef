/*
 * Builds the template for a rising text: a world-space canvas, a label filling it, and the
 * component that moves and fades it.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>A short word or number in the world that rises and fades out, in whatever colour the caller gives.</summary>
internal static class FloatingText
{
    public static readonly Vector2 Size = new(360f, 90f);
    public const float FontSize = 64f;
    public const float Rise = 1f;
    public const float Duration = 0.8f;

    public static PlayableTextFadeAway Build(Transform templates)
    {
        var canvas = new GameObject("Floating Text").AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.Transform.SetParent(templates, worldPositionStays: false);
        canvas.Rect.SizeDelta = Size;
        canvas.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // The words start empty and white because the template has no message of its own; text and
        // colour belong to each showing.
        var text = UIKit.Label(UIKit.Fill(canvas, "Words"), "", FontSize, BeachPalette.White);

        return canvas.GameObject.AddComponent<PlayableTextFadeAway>(p =>
        {
            // Lifetime and tween length share one constant, so changing Duration can't cut the
            // fade short or leave the object lingering.
            p._lifeTime = Duration;
            p._text = text;
            p._movementY = Rise;
            p._duration = Duration;
            p._ease = Ease.OutQuad;
        });
    }
}

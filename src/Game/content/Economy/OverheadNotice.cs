/*
 * Builds an inactive world-space canvas under a character and returns its display, which the
 * player builders hand to a UI_NotificationDisplayHandler as the missing-resource notice.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// A notice that floats over a character's head: a rounded white bubble with an icon and a short
/// line, hidden until shown.
/// </summary>
internal static class OverheadNotice
{
    private static readonly Vector2 Size = new(460f, 120f);
    private const float IconSide = 84f;
    private static readonly Color Bubble = BeachPalette.White.WithAlpha(0.96f);
    private static readonly Color Rim = BeachPalette.Coral;
    private static readonly Color Ink = Color.FromHex("#C0392B");

    /// <summary>Builds the notice on <paramref name="anchor"/>, floating <paramref name="height"/> above it.</summary>
    public static UI_NotificationDisplay Build(Transform anchor, string name, float height)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.WorldSpace;
            c.WorldOffset = new Vector3(0f, height, 0f);
        });
        canvas.Transform.SetParent(anchor, worldPositionStays: false);
        canvas.Rect.SizeDelta = Size;
        canvas.Rect.Pivot = new Vector2(0.5f, 1f);

        var bubble = UIKit.Fill(canvas, "Bubble");
        bubble.Pivot = new Vector2(0.5f, 1f);
        // Half the height, 60, as corner radius turns the ends into full half circles.
        UIKit.Panel(bubble, Rim, Size.Y * 0.5f);
        var inner = UIKit.Fill(bubble, "Inner");
        // The fill stretches with its parent, so -12 leaves a 6-unit rim on each side; the radius
        // below drops by the same 6 (60 to 54) to keep the rim even round the ends.
        inner.SizeDelta = new Vector2(-12f, -12f);
        UIKit.Panel(inner, Bubble, Size.Y * 0.5f - 6f);

        var iconBox = UIKit.Box(inner, "Icon", UIAlignment.MiddleLeft, new Vector2(IconSide), new Vector2(22f, 0f));
        var icon = iconBox.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        // The text gets 460 - 84 - 60 = 316 units of width, so a larger icon narrows it.
        var textBox = UIKit.Box(inner, "Text", UIAlignment.MiddleRight, new Vector2(Size.X - IconSide - 60f, Size.Y - 24f), new Vector2(-20f, 0f));
        var text = UIKit.Label(textBox, "", 46f, Ink);

        var display = canvas.GameObject.AddComponent<UI_NotificationDisplay>(d =>
        {
            d._text = text;
            d._image = icon;
            // The bubble is animated rather than the canvas, which carries the height offset.
            d._animatedTransform = bubble.Transform;
        });
        canvas.GameObject.SetActive(false);
        return display;
    }
}

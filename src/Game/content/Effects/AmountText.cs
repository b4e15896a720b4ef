using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The amount just gained ("+60") beside its resource's icon, on a small panel in the world that
/// starts over the player's head, rises and fades out.
/// </summary>
internal static class AmountText
{
    public static readonly Color Ink = Color.FromHex("#1E7A3A");
    public static readonly Vector2 Size = new(300f, 96f);
    public const float FontSize = 72f;
    public const float IconSide = 84f;

    /// <summary>Over the head of the player the amount is played at (the chest).</summary>
    public static readonly Vector3 AboveHead = new(0f, 0.95f, 0f);

    public const float Rise = 1.1f;
    public const float Duration = 0.9f;

    public static PlayableTextWithImageAnimation Build(Transform templates, string defaultIcon)
    {
        var canvas = new GameObject("Amount Text").AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.WorldSpace;
            c.WorldOffset = AboveHead;
        });
        canvas.Transform.SetParent(templates, worldPositionStays: false);
        canvas.Rect.SizeDelta = Size;
        canvas.Rect.Pivot = new Vector2(0.5f, 0.5f);

        var iconBox = UIKit.Box(canvas, "Icon", UIAlignment.MiddleLeft, new Vector2(IconSide), new Vector2(8f, 0f));
        var icon = iconBox.GameObject.AddComponent<Image>(i =>
        {
            i.Icon = defaultIcon;
            i.RaycastTarget = false;
        });
        var textBox = UIKit.Box(canvas, "Amount", UIAlignment.MiddleRight, new Vector2(Size.X - IconSide - 16f, Size.Y));
        var text = UIKit.Label(textBox, "+0", FontSize, Ink);
        text.Alignment = UIAlignment.MiddleLeft;

        return canvas.GameObject.AddComponent<PlayableTextWithImageAnimation>(p =>
        {
            p._lifeTime = Duration;
            p._text = text;
            p._icon = icon;
            p._movementY = Rise;
            p._duration = Duration;
            p._ease = Ease.OutCubic;
        });
    }
}

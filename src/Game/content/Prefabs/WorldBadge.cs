using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>A ring that fills round, on a panel pinned over a point of the world.</summary>
internal readonly record struct RingBadgeHandle(Canvas Canvas, Image Fill, UIRect Face);

/// <summary>A bubble with an icon and a word, on a panel pinned over a point of the world.</summary>
internal readonly record struct BubbleBadgeHandle(Canvas Canvas, Image Icon, Text Words);

/// <summary>
/// Small panels that float over things in the world: a progress ring (registering a customer,
/// cleaning a bench) and a speech bubble (a warning over the desk).
/// </summary>
internal static class WorldBadge
{
    private static readonly Color RingTrack = new(0.05f, 0.2f, 0.26f, 0.45f);

    /// <summary>
    /// A ring <paramref name="side"/> canvas units across, <paramref name="height"/> metres over
    /// <paramref name="parent"/>, empty at first. A <paramref name="plain"/> ring is only its fill, so it
    /// shows nothing while empty.
    /// </summary>
    public static RingBadgeHandle Ring(Transform parent, string name, float height, Color fill, float side = 110f, bool plain = false)
    {
        var (canvas, face) = Panel(parent, name, height, new Vector2(side));
        if (!plain) UIKit.Circle(face, RingTrack);
        var ring = UIKit.Fill(face, "Fill").GameObject.AddComponent<Image>(i =>
        {
            i.Shape = ImageShape.Circle;
            i.Color = fill;
            i.Fill = ImageFill.Radial360;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        if (!plain) UIKit.Circle(UIKit.Box(face, "Hole", UIAlignment.MiddleCenter, new Vector2(side * 0.55f)), BeachPalette.White.WithAlpha(0.9f));
        return new RingBadgeHandle(canvas, ring, face);
    }

    /// <summary>A rounded bubble with an icon on the left and a short word beside it.</summary>
    public static BubbleBadgeHandle Bubble(Transform parent, string name, float height, string icon, string words, Color ink)
    {
        var size = new Vector2(360f, 120f);
        var (canvas, face) = Panel(parent, name, height, size);
        UIKit.Panel(face, BeachPalette.White, size.Y * 0.5f);
        var iconImage = UIKit.Box(face, "Icon", UIAlignment.MiddleLeft, new Vector2(90f), new Vector2(18f, 0f)).GameObject.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = ink;
            i.RaycastTarget = false;
        });
        var text = UIKit.Box(face, "Words", UIAlignment.MiddleRight, new Vector2(size.X - 130f, size.Y - 20f), new Vector2(-20f, 0f));
        return new BubbleBadgeHandle(canvas, iconImage, UIKit.Label(text, words, 48f, ink));
    }

    /// <summary>The panel and its face, which slides clear of the HUD and in from the screen's sides.</summary>
    private static (Canvas Canvas, UIRect Face) Panel(Transform parent, string name, float height, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var canvas = go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.WorldSpace;
            c.WorldOffset = new Vector3(0f, height, 0f);
        });
        canvas.Rect.SizeDelta = size;
        canvas.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var face = UIKit.Fill(canvas, "Face");
        // Rings and bubbles stay over what they mark; only the HUD pushes them aside.
        go.AddComponent<UI_ClearOfHud>(k =>
        {
            k._content = face;
            k._keepInFromSides = false;
        });
        return (canvas, face);
    }
}

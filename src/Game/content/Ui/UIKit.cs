using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The building blocks of screens: boxes, rounded panels and labels placed under a parent, in canvas units (y down).</summary>
internal static partial class UIKit
{
    /// <summary>A screen-space canvas on the reference portrait screen, drawn above canvases of lower order.</summary>
    public static Canvas ScreenCanvas(string name, int sortOrder)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A box that keeps to the screen's safe area, under a screen canvas or a box that covers the whole screen.</summary>
    public static UIRect SafeArea(Component screen)
    {
        var safe = Fill(screen, "Safe Area");
        safe.GameObject.AddComponent<UI_SafeArea>();
        return safe;
    }

    /// <summary>An empty box anchored and pivoted at <paramref name="at"/> of its parent.</summary>
    public static UIRect Box(Component parent, string name, UIAlignment at, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<UIRect>();
        rect.Place(at, size, offset);
        return rect;
    }

    /// <summary>A box that fills its parent.</summary>
    public static UIRect Fill(Component parent, string name)
    {
        var rect = Box(parent, name, UIAlignment.MiddleCenter, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A rounded panel; it lets presses through, so decoration never swallows a tap meant for the screen.</summary>
    public static Image Panel(UIRect box, Color color, float cornerRadius)
    {
        var image = box.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = cornerRadius;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A drawn picture by name ("close", "lock", "play" ...) filling its box; it lets presses through.</summary>
    public static Image Icon(UIRect box, string icon, Color color)
    {
        var image = box.GameObject.AddComponent<Image>();
        image.Icon = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>One line of text that shrinks rather than spill out of its box.</summary>
    public static Text Label(UIRect box, string value, float fontSize, Color color)
    {
        var text = box.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Wrap = false;
        text.Overflow = TextOverflow.Shrink;
        return text;
    }
}

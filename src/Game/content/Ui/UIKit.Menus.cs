using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The menu pieces of the kit: circles, shadowed cards, push buttons, press-catching shades and paragraphs.</summary>
internal static partial class UIKit
{
    /// <summary>A filled ellipse (a circle in a square box) that lets presses through.</summary>
    public static Image Circle(UIRect box, Color color)
    {
        var image = box.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A rounded card with a soft shadow dropped below it; its content goes into the returned box,
    /// drawn over both. A card that <paramref name="catchesPresses"/> stops presses on it from reaching what lies below.
    /// </summary>
    public static UIRect Card(Component parent, string name, UIAlignment at, Vector2 size, Vector2 offset, Color face, float cornerRadius,
        bool catchesPresses = false)
    {
        var (card, faceImage) = ShadowedFace(parent, name, at, size, offset, face, cornerRadius);
        faceImage.RaycastTarget = catchesPresses;
        return card;
    }

    /// <summary>
    /// A pressable rounded button with a shadow: its face catches presses and shows the pressed tint.
    /// The label is optional; glyphs can be added to the button's box.
    /// </summary>
    public static Button PushButton(Component parent, string name, UIAlignment at, Vector2 size, Vector2 offset,
        Color face, float cornerRadius, string? label = null, float fontSize = 0f, Color labelColor = default)
    {
        var (card, faceImage) = ShadowedFace(parent, name, at, size, offset, face, cornerRadius);
        faceImage.RaycastTarget = true;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        if (label is not null) Label(Fill(card, "Label"), label, fontSize, labelColor);
        return button;
    }

    private static (UIRect Card, Image Face) ShadowedFace(Component parent, string name, UIAlignment at, Vector2 size, Vector2 offset, Color face, float cornerRadius)
    {
        var card = Box(parent, name, at, size, offset);
        var shadow = Fill(card, "Shadow");
        shadow.AnchoredPosition = new Vector2(0f, UiPalette.ShadowDrop);
        Panel(shadow, UiPalette.Shadow, cornerRadius);
        return (card, Panel(Fill(card, "Face"), face, cornerRadius));
    }

    /// <summary>A full-screen shade that catches every press, so nothing under a window reacts to it.</summary>
    public static Image Blocker(Component parent, string name, Color color)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>Wrapped lines of text for descriptions, shrinking if they still do not fit.</summary>
    public static Text Paragraph(UIRect box, string value, float fontSize, Color color)
    {
        var text = Label(box, value, fontSize, color);
        text.Wrap = true;
        return text;
    }
}

using System.Numerics;

namespace Shoreline.Engine;

/// <summary>
/// A line of text pinned to the screen. Sizes and offsets are pixels of a 1080x1920 portrait
/// screen; the host scales them to the real one.
/// </summary>
public sealed class ScreenLabel : RenderComponent
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 64f;
    public Color Color { get; set; } = Color.White;
    public ScreenAnchor Anchor { get; set; } = ScreenAnchor.Center;

    /// <summary>Shift from the anchor point: +X right, +Y down.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Colour of a thin outline around the glyphs; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Colour of a drop shadow below the text; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    private protected override void Join(RenderRegistry registry) => registry.Add(this);
    private protected override void Leave(RenderRegistry registry) => registry.Remove(this);
}

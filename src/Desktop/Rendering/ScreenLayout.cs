using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>Places screen text: reference-screen sizes scaled to the window, pinned by an anchor.</summary>
internal static class ScreenLayout
{
    /// <summary>How many window pixels one reference pixel is: the portrait reference fitted inside the window.</summary>
    public static float Scale(int width, int height) =>
        MathF.Min(width / ScreenLabel.ReferenceWidth, height / ScreenLabel.ReferenceHeight);

    /// <summary>The anchor as fractions across and down (0 = left/top, 1 = right/bottom).</summary>
    public static Vector2 Fractions(ScreenAnchor anchor) => anchor switch
    {
        ScreenAnchor.TopLeft => new(0f, 0f),
        ScreenAnchor.Top => new(0.5f, 0f),
        ScreenAnchor.TopRight => new(1f, 0f),
        ScreenAnchor.Left => new(0f, 0.5f),
        ScreenAnchor.Center => new(0.5f, 0.5f),
        ScreenAnchor.Right => new(1f, 0.5f),
        ScreenAnchor.BottomLeft => new(0f, 1f),
        ScreenAnchor.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    /// <summary>Top-left corner of a block of <paramref name="size"/> pixels pinned at the anchor and shifted by the scaled offset.</summary>
    public static Vector2 TopLeft(ScreenAnchor anchor, Vector2 offset, Vector2 size, int width, int height, float scale)
    {
        var f = Fractions(anchor);
        return new Vector2(f.X * width, f.Y * height) - f * size + offset * scale;
    }
}

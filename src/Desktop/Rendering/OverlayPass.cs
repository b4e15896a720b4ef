/*
 * Paints each non-empty label at a size and place scaled to the window. Painting order gives the
 * layering: shadow, then outline copies, then the text itself on top.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>The 2D pass over the 3D scene: screen labels, with their outline and drop shadow.</summary>
internal sealed class OverlayPass
{
    private readonly TextPainter _text;

    public OverlayPass(TextPainter text) => _text = text;

    public void Draw(ReadOnlySpan<ScreenLabel> labels, int width, int height)
    {
        float scale = ScreenLayout.Scale(width, height);
        foreach (var label in labels)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            float size = label.FontSize * scale;
            var measured = _text.Measure(label.Text, size);
            var at = ScreenLayout.TopLeft(label.Anchor, label.Offset, measured, width, height, scale);
            // The shadow sits 7% of the text size lower, so 40-pixel text drops it 2.8 pixels.
            if (label.ShadowColor.A > 0f)
                _text.Draw(label.Text, at + new Vector2(0f, size * 0.07f), size, RaylibSpace.Color(label.ShadowColor));
            if (label.OutlineColor.A > 0f)
            {
                // Scales with the text but never falls below one pixel: size 100 gives 3.5, while
                // size 20 would give 0.7 and is raised to 1.
                float thickness = MathF.Max(1f, size * 0.035f);
                var outline = RaylibSpace.Color(label.OutlineColor);
                foreach (var d in TextOutline.Steps) _text.Draw(label.Text, at + d * thickness, size, outline);
            }
            _text.Draw(label.Text, at, size, RaylibSpace.Color(label.Color));
        }
    }
}

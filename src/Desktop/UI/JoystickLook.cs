using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// The floating joystick as phone games show it: a see-through base with a light rim, and a
/// solid knob with a soft shadow under it.
/// </summary>
internal static class JoystickLook
{
    public static void PaintBase(IPainter2D p, in UIDrawCommand cmd)
    {
        var (centre, radius) = Disc(cmd.Rect);
        var color = cmd.Color;
        p.FillCircle(centre, radius, color);
        float rim = MathF.Max(2f, radius * 0.07f);
        var rimColor = Color.Lerp(color, Color.White, 0.85f) with { A = MathF.Min(1f, color.A * 2.6f) };
        p.FillRing(centre, radius - rim, radius, 0f, 360f, ShapeMath.ArcSegments(radius, 360f), rimColor);
    }

    public static void PaintKnob(IPainter2D p, in UIDrawCommand cmd)
    {
        var (centre, radius) = Disc(cmd.Rect);
        var color = cmd.Color;
        p.FillCircle(centre + new Vector2(0f, radius * 0.14f), radius * 1.02f, new Color(0f, 0.12f, 0.2f, 0.25f * color.A));
        p.FillCircle(centre, radius, color);
        var edge = new Color(color.R * 0.85f, color.G * 0.88f, color.B * 0.9f, color.A);
        p.FillRing(centre, radius * 0.84f, radius, 0f, 360f, ShapeMath.ArcSegments(radius, 360f), edge);
    }

    private static (Vector2 Centre, float Radius) Disc(ScreenRect r) => (r.Center, MathF.Min(r.Width, r.Height) * 0.5f);
}

/*
 * Extends IPainter2D with shapes composed only of its own primitives, so any painter gets them
 * without extra code.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>Compound shapes built from the painter's primitives.</summary>
internal static class PainterShapes
{
    private const int TurnedEllipseSegments = 40;

    /// <summary>A rounded rectangle by its corner radius in pixels.</summary>
    public static void FillRoundedBox(this IPainter2D p, ScreenRect rect, float cornerRadius, Color color)
    {
        // A 100 by 40 box with radius 10 gives roundness 0.5 and 4 segments per corner. Roundness
        // is 0 for a radius or side of zero or less, and a plain rectangle is drawn.
        var (roundness, segments) = ShapeMath.RoundedCorners(rect, cornerRadius);
        if (roundness <= 0) p.FillRect(rect, color);
        else p.FillRoundedRect(rect, roundness, segments, color);
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(this IPainter2D p, Vector2 from, Vector2 to, float thickness, Color color)
    {
        p.Line(from, to, thickness, color);
        p.FillCircle(from, thickness * 0.5f, color);
        p.FillCircle(to, thickness * 0.5f, color);
    }

    /// <summary>An ellipse turned clockwise on screen by <paramref name="degrees"/>.</summary>
    public static void FillTurnedEllipse(this IPainter2D p, Vector2 centre, Vector2 radii, float degrees, Color color)
    {
        float turn = degrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var previous = Vector2.Zero;
        // Runs one step past the last segment: the first pass only sets the starting point, and
        // the other 40 each add a triangle, the last one closing the outline.
        for (int i = 0; i <= TurnedEllipseSegments; i++)
        {
            float a = MathF.Tau * i / TurnedEllipseSegments;
            float x = MathF.Cos(a) * radii.X, y = MathF.Sin(a) * radii.Y;
            // The point is scaled by the radii first and rotated after, so the radii stay the
            // ellipse's own axes.
            var point = centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
            if (i > 0) p.FillTriangle(centre, previous, point, color);
            previous = point;
        }
    }
}

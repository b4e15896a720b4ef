/*
 * Implements IPainter2D by passing each shape on to a Raylib call, with engine colours converted
 * by RaylibSpace and text handed to the shared TextPainter. Shapes made of triangles go through
 * one helper that fixes the corner order. Calls take effect at once, so they belong between
 * Raylib's BeginDrawing and EndDrawing, and later shapes cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine.UI;
using EngineColor = Shoreline.Engine.Color;

namespace Shoreline.Desktop.UI;

/// <summary>Paints the UI's shapes and text into the window with Raylib's 2D calls.</summary>
internal sealed class RaylibPainter : IPainter2D
{
    private const int EllipseSegments = 48;

    private readonly TextPainter _text;

    public RaylibPainter(TextPainter text) => _text = text;

    public void FillRect(ScreenRect rect, EngineColor color) => Raylib.DrawRectangleRec(Rec(rect), RaylibSpace.Color(color));

    public void FillRoundedRect(ScreenRect rect, float roundness, int segments, EngineColor color) =>
        Raylib.DrawRectangleRounded(Rec(rect), roundness, segments, RaylibSpace.Color(color));

    /// <summary>
    /// Raylib places the origin point at the rectangle's x and y and turns around it; half the size
    /// as origin makes both the centre.
    /// </summary>
    public void FillRotatedRect(Vector2 centre, Vector2 size, float degrees, EngineColor color) =>
        Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size * 0.5f, degrees, RaylibSpace.Color(color));

    /// <summary>
    /// Drawn as a full sector so the segment count can follow the radius: 16 at 10 pixels, 96 at
    /// 200.
    /// </summary>
    public void FillCircle(Vector2 centre, float radius, EngineColor color) =>
        Raylib.DrawCircleSector(centre, radius, 0f, 360f, ShapeMath.ArcSegments(radius, 360f), RaylibSpace.Color(color));

    public void FillEllipse(Vector2 centre, Vector2 radii, EngineColor color)
    {
        var c = RaylibSpace.Color(color);
        // The point at angle 0, so the loop can start at 1 and draw a triangle on every pass.
        var previous = centre + new Vector2(radii.X, 0f);
        for (int i = 1; i <= EllipseSegments; i++)
        {
            float a = MathF.Tau * i / EllipseSegments;
            var point = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            Triangle(centre, previous, point, c);
            previous = point;
        }
    }

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments, EngineColor color) =>
        Raylib.DrawCircleSector(centre, radius, startDegrees, endDegrees, segments, RaylibSpace.Color(color));

    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, EngineColor color) =>
        Raylib.DrawRing(centre, innerRadius, outerRadius, startDegrees, endDegrees, segments, RaylibSpace.Color(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color) => Triangle(a, b, c, RaylibSpace.Color(color));

    public void Line(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        Raylib.DrawLineEx(from, to, thickness, RaylibSpace.Color(color));

    public void Text(string text, Vector2 topLeft, float fontSize, EngineColor color) =>
        _text.Draw(text, topLeft, fontSize, RaylibSpace.Color(color));

    /// <summary>
    /// Raylib holds a single scissor area, so clips do not nest: a second begin replaces the first,
    /// and EndClip lifts clipping altogether.
    /// </summary>
    public void BeginClip(PixelRect area) => Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);

    public void EndClip() => Raylib.EndScissorMode();

    /// <summary>Raylib culls triangles that do not run counter-clockwise on screen, so the corners are put in that order.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Swapping two corners reverses the turn. Corners (0,0), (0,10), (10,0) give a cross
        // product of -100 and are drawn as they come; (0,0), (10,0), (0,10) give +100 and are
        // swapped.
        if (ScreenWinding.IsCounterClockwise(a, b, c)) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    private static Rectangle Rec(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}

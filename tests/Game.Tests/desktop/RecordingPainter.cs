/*
 * Records 2D painter calls as plain data so that tests can check what would be drawn, where and in
 * which order. Each method reduces its shape to a kind name and an enclosing rectangle, and
 * appends one PaintCall to the shared list. Details without a field in the record, such as segment
 * counts and roundness, are dropped. Clip calls go into the same list, so their position tells
 * which shapes they enclose.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

/// <summary>One painter call: what it was, the pixels it may touch, and the details tests look at.</summary>
internal sealed record PaintCall(string Kind, ScreenRect Bounds, Color Color, float Start = 0, float End = 0, string? Text = null, PixelRect Clip = default);

/// <summary>Writes down every painter call instead of drawing it.</summary>
internal sealed class RecordingPainter : IPainter2D
{
    public List<PaintCall> Calls { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows calls recorded after it was fetched.
    /// </summary>
    public IEnumerable<string> Kinds => Calls.Select(c => c.Kind);

    public void FillRect(ScreenRect rect, Color color) => Add("rect", rect, color);
    public void FillRoundedRect(ScreenRect rect, float roundness, int segments, Color color) => Add("rounded", rect, color);

    /// <summary>
    /// Half the diagonal reaches the corners at any angle, so the bounds ignore the degrees: a
    /// 30x40 rectangle gets a radius of 25. They can be larger than the pixels really covered.
    /// </summary>
    public void FillRotatedRect(Vector2 centre, Vector2 size, float degrees, Color color) =>
        Add("rotated", Around(centre, size.Length() * 0.5f), color);

    public void FillCircle(Vector2 centre, float radius, Color color) => Add("circle", Around(centre, radius), color);

    public void FillEllipse(Vector2 centre, Vector2 radii, Color color) =>
        Add("ellipse", ScreenRect.FromMinMax(centre - radii, centre + radii), color);

    /// <summary>
    /// The bounds are those of the full circle, even for a thin slice; the angles are kept beside
    /// them.
    /// </summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments, Color color) =>
        Calls.Add(new PaintCall("sector", Around(centre, radius), color, startDegrees, endDegrees));

    /// <summary>
    /// Only the outer radius shapes the bounds, and the inner one is not recorded.
    /// </summary>
    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, Color color) =>
        Calls.Add(new PaintCall("ring", Around(centre, outerRadius), color, startDegrees, endDegrees));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add("triangle", ScreenRect.FromMinMax(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), color);

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // Half the thickness is added on every side, the ends included: a line from (0,0) to
        // (10,0) with thickness 4 gives (-2,-2) to (12,2).
        var pad = new Vector2(thickness * 0.5f);
        Add("line", ScreenRect.FromMinMax(Vector2.Min(from, to) - pad, Vector2.Max(from, to) + pad), color);
    }

    /// <summary>
    /// No font is measured here, so the width is recorded as 0 and only the position and height can
    /// be relied on.
    /// </summary>
    public void Text(string text, Vector2 topLeft, float fontSize, Color color) =>
        Calls.Add(new PaintCall("text", new ScreenRect(topLeft.X, topLeft.Y, 0, fontSize), color, Text: text));

    /// <summary>
    /// The area goes into Clip and Bounds stays empty, so checks on bounds should leave out the
    /// clip and unclip entries.
    /// </summary>
    public void BeginClip(PixelRect area) => Calls.Add(new PaintCall("clip", default, default, Clip: area));
    public void EndClip() => Calls.Add(new PaintCall("unclip", default, default));

    private void Add(string kind, ScreenRect bounds, Color color) => Calls.Add(new PaintCall(kind, bounds, color));

    private static ScreenRect Around(Vector2 centre, float radius) =>
        ScreenRect.FromMinMax(centre - new Vector2(radius), centre + new Vector2(radius));
}

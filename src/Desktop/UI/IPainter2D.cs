using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// The flat shapes the UI is painted with, in screen pixels (origin top-left, y down, angles in
/// degrees with 0 pointing right and 90 pointing down). The window paints with Raylib; tests record.
/// </summary>
internal interface IPainter2D
{
    void FillRect(ScreenRect rect, Color color);

    /// <param name="roundness">Corner radius over half the shorter side, 0..1.</param>
    /// <param name="segments">Segments per corner.</param>
    void FillRoundedRect(ScreenRect rect, float roundness, int segments, Color color);

    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="centre"/>, turned clockwise on screen.</summary>
    void FillRotatedRect(Vector2 centre, Vector2 size, float degrees, Color color);

    void FillCircle(Vector2 centre, float radius, Color color);
    void FillEllipse(Vector2 centre, Vector2 radii, Color color);

    /// <summary>A pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (start ≤ end).</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, int segments, Color color);

    /// <summary>A band between two radii from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (start ≤ end).</summary>
    void FillRing(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float endDegrees, int segments, Color color);

    /// <summary>Corners in any order.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>One line of text in the UI's font, its glyph box starting at <paramref name="topLeft"/>.</summary>
    void Text(string text, Vector2 topLeft, float fontSize, Color color);

    /// <summary>Until <see cref="EndClip"/>, nothing shows outside <paramref name="area"/>.</summary>
    void BeginClip(PixelRect area);
    void EndClip();
}

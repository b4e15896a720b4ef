using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>How UI shapes become painter calls: corner roundness, sector angles and smooth segment counts.</summary>
internal static class ShapeMath
{
    public const int MinCircleSegments = 16;
    public const int MaxCircleSegments = 96;
    public const int MinCornerSegments = 4;
    public const int MaxCornerSegments = 16;

    /// <summary>A corner radius in pixels as roundness (radius over half the shorter side, capped at 1) and segments per corner.</summary>
    public static (float Roundness, int Segments) RoundedCorners(ScreenRect rect, float cornerRadius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0 || cornerRadius <= 0) return (0, MinCornerSegments);
        float radius = MathF.Min(cornerRadius, shorter * 0.5f);
        // About one segment per 3 px of radius keeps the edge within a fraction of a pixel of the arc.
        int segments = Math.Clamp((int)MathF.Ceiling(radius / 3f), MinCornerSegments, MaxCornerSegments);
        return (radius * 2f / shorter, segments);
    }

    /// <summary>Segments for an arc of <paramref name="sweepDegrees"/> at <paramref name="radius"/> pixels: finer for larger circles.</summary>
    public static int ArcSegments(float radius, float sweepDegrees)
    {
        int full = Math.Clamp((int)MathF.Ceiling(radius), MinCircleSegments, MaxCircleSegments);
        float part = MathF.Min(MathF.Abs(sweepDegrees), 360f) / 360f;
        return Math.Max(2, (int)MathF.Ceiling(full * part));
    }

    /// <summary>A radial fill's slice as start ≤ end screen degrees: clockwise sweeps run forward from the origin, counter-clockwise ones back.</summary>
    public static (float Start, float End) SectorAngles(in UIDrawCommand cmd)
    {
        float start = cmd.RadialStartDegrees, sweep = cmd.RadialSweepDegrees;
        return sweep >= 0 ? (start, start + sweep) : (start + sweep, start);
    }
}

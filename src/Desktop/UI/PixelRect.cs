using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>A rectangle on whole pixels, for scissor clipping.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Rounds each edge to the nearest pixel, so neighbouring boxes share their edge and none overlaps.</summary>
    public static PixelRect Covering(ScreenRect r)
    {
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int xMax = (int)MathF.Round(r.XMax), yMax = (int)MathF.Round(r.YMax);
        return new PixelRect(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
    }
}

using System.Numerics;

namespace Shoreline.Desktop.UI;

internal static class ScreenWinding
{
    /// <summary>Whether a → b → c turns counter-clockwise as seen on a screen whose y grows downward.</summary>
    public static bool IsCounterClockwise(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return ab.X * ac.Y - ab.Y * ac.X < 0f;
    }
}

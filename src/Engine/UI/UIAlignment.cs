namespace Shoreline.Engine.UI;

/// <summary>Where content sits inside a box (text in its rect, children in a layout group).</summary>
public enum UIAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class UIAlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this UIAlignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom (screen y grows downward).</summary>
    public static float Vertical(this UIAlignment a) => (int)a / 3 * 0.5f;
}

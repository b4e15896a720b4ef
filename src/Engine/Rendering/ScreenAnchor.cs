namespace Shoreline.Engine;

/// <summary>Which point of the screen (and of the text) a <see cref="ScreenLabel"/> is pinned to.</summary>
public enum ScreenAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

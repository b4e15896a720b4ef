namespace Shoreline.Engine.UI;

/// <summary>The shape an image draws.</summary>
public enum ImageShape
{
    Rect,
    RoundedRect,
    /// <summary>An ellipse filling the box (a circle when the box is square); hits only inside it.</summary>
    Circle,
    /// <summary>A named icon the host draws inside the box (see <see cref="Image.Icon"/>).</summary>
    Icon,
}

/// <summary>How much of an image shows, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie sweep around the centre.</summary>
    Radial360,
}

/// <summary>
/// Where a fill starts. Horizontal fills honour Left and Right (others mean Left); vertical fills
/// honour Bottom and Top (others mean Bottom); radial fills start at the given side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Top,
    Left,
    Right,
}

namespace Shoreline.Engine.UI;

/// <summary>What a text does when it does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Draw past the box.</summary>
    Overflow,
    /// <summary>Draw only what lies inside the box.</summary>
    Clip,
    /// <summary>Lower the font size (down to the minimum) until it fits.</summary>
    Shrink,
}

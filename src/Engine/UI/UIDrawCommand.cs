namespace Shoreline.Engine.UI;

public enum UIDrawKind
{
    /// <summary>A rect, rounded rect, circle or named icon, possibly partly filled.</summary>
    Shape,
    /// <summary>One line of text.</summary>
    Text,
}

/// <summary>
/// One thing to paint, in screen pixels (origin top-left, y down). Shapes use the shape and fill
/// fields; text lines use the text fields. Colours already include tints and group alpha.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;
    /// <summary>Shape: the whole box. Text: the line's box (measured width, line height).</summary>
    public ScreenRect Rect;
    public Color Color;
    /// <summary>The graphic that made the command; none for the engine's own drawings (the joystick).</summary>
    public UIGraphic? Source;
    /// <summary>For the engine's own drawings, which part of which control this is.</summary>
    public UIDrawRole Role;

    public ImageShape Shape;
    public float CornerRadius;
    public string? Icon;
    public ImageFill Fill;
    public float FillAmount;
    public FillOrigin FillOrigin;
    public bool FillClockwise;

    public string? Text;
    public float FontSize;
    public UIAlignment Alignment;
    /// <summary>When set, nothing of the command may show outside <see cref="Clip"/>.</summary>
    public bool HasClip;
    public ScreenRect Clip;

    /// <summary>The part of <see cref="Rect"/> a horizontal or vertical fill shows (the whole rect otherwise).</summary>
    public readonly ScreenRect FilledRect
    {
        get
        {
            var r = Rect;
            float a = FillAmount;
            return Fill switch
            {
                ImageFill.Horizontal when FillOrigin == FillOrigin.Right => new ScreenRect(r.XMax - r.Width * a, r.Y, r.Width * a, r.Height),
                ImageFill.Horizontal => new ScreenRect(r.X, r.Y, r.Width * a, r.Height),
                ImageFill.Vertical when FillOrigin == FillOrigin.Top => new ScreenRect(r.X, r.Y, r.Width, r.Height * a),
                ImageFill.Vertical => new ScreenRect(r.X, r.YMax - r.Height * a, r.Width, r.Height * a),
                _ => r,
            };
        }
    }

    /// <summary>
    /// Radial fill: the angle the sweep starts at, in screen degrees (0 points right, 90 points
    /// down, as y grows downward).
    /// </summary>
    public readonly float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 0,
        FillOrigin.Bottom => 90,
        FillOrigin.Left => 180,
        _ => 270,
    };

    /// <summary>Radial fill: signed sweep in screen degrees; clockwise on screen is positive.</summary>
    public readonly float RadialSweepDegrees => 360f * FillAmount * (FillClockwise ? 1 : -1);
}

namespace Shoreline.Engine.UI;

/// <summary>A coloured shape or named icon filling its box, optionally partly filled (bars, timers).</summary>
public sealed class Image : UIGraphic
{
    private ImageShape _shape = ImageShape.Rect;
    private float _cornerRadius = 16;
    private string? _icon;
    private ImageFill _fill = ImageFill.None;
    private float _fillAmount = 1;
    private FillOrigin _fillOrigin = FillOrigin.Bottom;
    private bool _fillClockwise = true;

    public ImageShape Shape { get => _shape; set => _shape = value; }

    /// <summary>Corner radius of a rounded rect, in canvas units.</summary>
    public float CornerRadius { get => _cornerRadius; set => _cornerRadius = MathF.Max(0, value); }

    /// <summary>Name of the icon the host draws ("coin", "board", ...); setting one makes the shape an icon.</summary>
    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (value is not null) _shape = ImageShape.Icon;
        }
    }

    public ImageFill Fill { get => _fill; set => _fill = value; }

    /// <summary>0..1; out-of-range and non-number values are clamped (NaN reads as empty).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public FillOrigin FillOrigin { get => _fillOrigin; set => _fillOrigin = value; }
    public bool FillClockwise { get => _fillClockwise; set => _fillClockwise = value; }

    internal override bool HitTest(System.Numerics.Vector2 p)
    {
        var r = Rect.ScreenRect;
        if (_shape != ImageShape.Circle) return r.Contains(p);
        if (r.Width <= 0 || r.Height <= 0) return false;
        float dx = (p.X - r.Center.X) / (r.Width * 0.5f), dy = (p.Y - r.Center.Y) / (r.Height * 0.5f);
        return dx * dx + dy * dy <= 1;
    }

    internal override void AppendDrawCommands(UIDrawList list, UIModule ui)
    {
        if (_fill != ImageFill.None && _fillAmount <= 0) return;
        var color = DrawColor;
        if (color.A <= 0) return;
        ref var cmd = ref list.Append(UIDrawKind.Shape, Rect.ScreenRect, color, this);
        cmd.Shape = _shape;
        cmd.CornerRadius = _cornerRadius * MathF.Min(Rect.PixelScale.X, Rect.PixelScale.Y);
        cmd.Icon = _icon;
        cmd.Fill = _fill;
        cmd.FillAmount = _fill == ImageFill.None ? 1 : _fillAmount;
        cmd.FillOrigin = _fillOrigin;
        cmd.FillClockwise = _fillClockwise;
    }
}

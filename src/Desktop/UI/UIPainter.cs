using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// Paints the UI's draw list in order: rects, rounded rects, circles and icons, partly filled
/// where asked (straight fills cut to the filled part, radial fills as a pie slice), and text
/// lines, cut to their box when they clip and rimmed (<see cref="TextOutline"/>). The joystick's base and knob, told by their role, get
/// the joystick's look.
/// </summary>
internal sealed class UIPainter
{
    private readonly IPainter2D _p;

    public UIPainter(IPainter2D painter) => _p = painter;

    public void Paint(ReadOnlySpan<UIDrawCommand> commands)
    {
        foreach (ref readonly var cmd in commands)
        {
            if (cmd.Kind == UIDrawKind.Text) PaintText(cmd);
            else if (cmd.Role == UIDrawRole.JoystickBase) JoystickLook.PaintBase(_p, cmd);
            else if (cmd.Role == UIDrawRole.JoystickKnob) JoystickLook.PaintKnob(_p, cmd);
            else PaintShape(cmd);
        }
    }

    private void PaintShape(in UIDrawCommand cmd)
    {
        if (cmd.FillAmount >= 1f || cmd.Fill == ImageFill.None)
        {
            PaintWhole(cmd);
            return;
        }
        if (cmd.Fill == ImageFill.Radial360)
        {
            PaintRadial(cmd);
            return;
        }
        var shown = cmd.FilledRect;
        if (cmd.Shape == ImageShape.Rect)
        {
            if (shown.Width > 0 && shown.Height > 0) _p.FillRect(shown, cmd.Color);
            return;
        }
        var clip = PixelRect.Covering(shown);
        if (clip.IsEmpty) return;
        _p.BeginClip(clip);
        PaintWhole(cmd);
        _p.EndClip();
    }

    private void PaintWhole(in UIDrawCommand cmd)
    {
        var r = cmd.Rect;
        switch (cmd.Shape)
        {
            case ImageShape.Rect:
                _p.FillRect(r, cmd.Color);
                break;
            case ImageShape.RoundedRect:
                _p.FillRoundedBox(r, cmd.CornerRadius, cmd.Color);
                break;
            case ImageShape.Circle:
                if (MathF.Abs(r.Width - r.Height) < 0.5f) _p.FillCircle(r.Center, r.Width * 0.5f, cmd.Color);
                else _p.FillEllipse(r.Center, r.Size * 0.5f, cmd.Color);
                break;
            case ImageShape.Icon:
                IconPainter.Paint(_p, cmd.Icon, r, cmd.Color);
                break;
        }
    }

    /// <summary>Circles sweep as a slice of themselves; other shapes as a slice wide enough to cover their box, cut to it.</summary>
    private void PaintRadial(in UIDrawCommand cmd)
    {
        var (start, end) = ShapeMath.SectorAngles(cmd);
        if (end <= start) return;
        var r = cmd.Rect;
        if (cmd.Shape == ImageShape.Circle)
        {
            float radius = MathF.Min(r.Width, r.Height) * 0.5f;
            _p.FillSector(r.Center, radius, start, end, ShapeMath.ArcSegments(radius, end - start), cmd.Color);
            return;
        }
        var clip = PixelRect.Covering(r);
        if (clip.IsEmpty) return;
        float reach = r.Size.Length() * 0.5f + 1f;
        _p.BeginClip(clip);
        _p.FillSector(r.Center, reach, start, end, ShapeMath.ArcSegments(reach, end - start), cmd.Color);
        _p.EndClip();
    }

    private void PaintText(in UIDrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text)) return;
        var line = cmd.Rect;
        var at = new Vector2(line.X, line.Y + (line.Height - cmd.FontSize) * 0.5f);
        if (!cmd.HasClip || Inside(line, cmd.Clip))
        {
            Rimmed(cmd.Text, at, cmd.FontSize, cmd.Color);
            return;
        }
        var clip = PixelRect.Covering(cmd.Clip);
        if (clip.IsEmpty) return;
        _p.BeginClip(clip);
        Rimmed(cmd.Text, at, cmd.FontSize, cmd.Color);
        _p.EndClip();
    }

    private void Rimmed(string text, Vector2 at, float fontSize, Engine.Color color)
    {
        var rim = TextOutline.RimOf(color);
        float reach = TextOutline.Thickness(fontSize);
        foreach (var step in TextOutline.Steps) _p.Text(text, at + step * reach, fontSize, rim);
        _p.Text(text, at, fontSize, color);
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}

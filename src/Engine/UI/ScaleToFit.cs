namespace Shoreline.Engine.UI;

/// <summary>
/// Scales its box evenly about its pivot so that the whole box fits inside its parent's box,
/// with <see cref="Margin"/> canvas units kept free on every side: a window designed for one
/// screen shape never spills out of another, it shrinks instead. It grows past its designed size
/// only up to <see cref="MaxScale"/>, so where there is room to spare it reads larger without
/// becoming a poster. The transform's own scale (a popping animation) applies on top.
/// </summary>
public sealed class ScaleToFit : UIBehaviour
{
    private float _margin;
    private float _maxScale = 1f;

    public float Margin { get => _margin; set => _margin = MathF.Max(0, value); }

    /// <summary>The largest scale, as a multiple of the box's designed size; 1 only ever shrinks it.</summary>
    public float MaxScale { get => _maxScale; set => _maxScale = MathF.Max(1e-3f, value); }

    /// <summary>The scale at which a box of <paramref name="size"/> pixels fits inside <paramref name="parent"/>, keeping <paramref name="margin"/> pixels free.</summary>
    internal float ScaleFor(System.Numerics.Vector2 size, ScreenRect parent, float margin)
    {
        if (size.X <= 0 || size.Y <= 0) return 1f;
        float w = MathF.Max(0, parent.Width - 2 * margin), h = MathF.Max(0, parent.Height - 2 * margin);
        return MathF.Max(1e-4f, MathF.Min(_maxScale, MathF.Min(w / size.X, h / size.Y)));
    }
}

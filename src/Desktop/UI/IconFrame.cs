using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>The square an icon is drawn in, centred in its box: icon shapes are given in 0..1 of its side.</summary>
internal readonly struct IconFrame
{
    private readonly Vector2 _origin;
    private readonly float _side;

    private IconFrame(Vector2 origin, float side)
    {
        _origin = origin;
        _side = side;
    }

    public static IconFrame Fit(ScreenRect box)
    {
        float side = MathF.Max(0, MathF.Min(box.Width, box.Height));
        return new IconFrame(box.Center - new Vector2(side * 0.5f), side);
    }

    public Vector2 P(float u, float v) => _origin + new Vector2(u, v) * _side;
    public float L(float fraction) => fraction * _side;
    public ScreenRect R(float u0, float v0, float u1, float v1) => ScreenRect.FromMinMax(P(u0, v0), P(u1, v1));
}

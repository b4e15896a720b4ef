using System.Numerics;

namespace Shoreline.Engine.UI;

/// <summary>An axis-aligned rectangle in screen pixels: origin top-left, y grows downward.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static ScreenRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Inclusive of the top-left edges, exclusive of the bottom-right ones, so touching rects share no point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    /// <summary>The point at normalized (<paramref name="u"/>, <paramref name="v"/>) inside the rect; (0, 0) is the top-left.</summary>
    public Vector2 PointAt(float u, float v) => new(X + Width * u, Y + Height * v);

    public ScreenRect Intersect(ScreenRect other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float xMax = MathF.Min(XMax, other.XMax), yMax = MathF.Min(YMax, other.YMax);
        return new ScreenRect(x, y, MathF.Max(0, xMax - x), MathF.Max(0, yMax - y));
    }

    /// <summary>Scales the rect about <paramref name="pivot"/> (a screen point).</summary>
    public ScreenRect ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(pivot.X + (X - pivot.X) * scale.X, pivot.Y + (Y - pivot.Y) * scale.Y, Width * scale.X, Height * scale.Y);
}

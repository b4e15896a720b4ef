using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.UI;

/// <summary>
/// The rim text gets so it reads over whatever is behind it (bright sand, sea, sky or a panel): the
/// text drawn in the rim's colour at eight points around it, then itself on top. Light text gets a
/// dark rim; dark text a pale one, which melts into the light panels such text usually sits on and
/// lifts it off the beach where it floats over the world.
/// </summary>
internal static class TextOutline
{
    /// <summary>Text at least this bright (relative luminance) counts as light.</summary>
    public const float LightFrom = 0.6f;

    /// <summary>The rim of light text: a deep blue-brown that stays apart from sand and sea.</summary>
    public static readonly Color DarkRim = new(0.13f, 0.1f, 0.16f, 0.85f);

    /// <summary>The rim of dark text: a soft white.</summary>
    public static readonly Color PaleRim = new(1f, 1f, 0.97f, 0.7f);

    /// <summary>Unit steps around the text: the four sides and the four corners, the corners pulled in so the rim is round.</summary>
    private static readonly Vector2[] s_steps =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    public static ReadOnlySpan<Vector2> Steps => s_steps;

    /// <summary>The rim for text of <paramref name="color"/>, faded with the text.</summary>
    public static Color RimOf(Color color)
    {
        float luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        var rim = luminance >= LightFrom ? DarkRim : PaleRim;
        return rim.WithAlpha(rim.A * color.A);
    }

    /// <summary>How far the rim reaches out from the glyphs, in pixels.</summary>
    public static float Thickness(float fontSize) => MathF.Max(1f, fontSize * 0.06f);
}

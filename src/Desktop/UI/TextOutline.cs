using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.UI;

/// <summary>
/// The dark rim light text gets so it reads over bright sand, sea and sky: the text drawn in the rim's
/// colour at eight points around it, then itself on top. Dark text sits on the light panels it was
/// made for and goes without.
/// </summary>
internal static class TextOutline
{
    /// <summary>Text at least this bright (relative luminance) gets a rim.</summary>
    public const float LightFrom = 0.6f;

    /// <summary>The rim: a deep blue-brown that stays apart from sand and sea.</summary>
    public static readonly Color Rim = new(0.13f, 0.1f, 0.16f, 0.85f);

    /// <summary>Unit steps around the text: the four sides and the four corners, the corners pulled in so the rim is round.</summary>
    private static readonly Vector2[] s_steps =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    public static ReadOnlySpan<Vector2> Steps => s_steps;

    /// <summary>Whether text of <paramref name="color"/> gets a rim, and the rim's colour (faded with the text).</summary>
    public static bool TryRim(Color color, out Color rim)
    {
        float luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        rim = Rim.WithAlpha(Rim.A * color.A);
        return color.A > 0f && luminance >= LightFrom;
    }

    /// <summary>How far the rim reaches out from the glyphs, in pixels.</summary>
    public static float Thickness(float fontSize) => MathF.Max(1f, fontSize * 0.06f);
}

using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>How finely a round primitive is drawn, from the size it has on screen (public for test cases).</summary>
public enum ShapeCut
{
    Fine,
    Medium,
    Coarse,
}

/// <summary>
/// Which cut of a round primitive to draw: the coarse one when the whole shape spans only a few
/// pixels on screen (an eye, a cheek, a far buoy), the medium one when it is a head or a body across
/// the beach, or long but slim (a palm leaf, a trunk: the cut around a slim shape cannot be seen,
/// and the medium one still follows its length), with a third fewer corners to place, and the fine
/// one for whatever is wide and near.
/// </summary>
internal static class ShapeDetail
{
    /// <summary>Below this many pixels from its centre to its farthest reach, a shape is drawn coarse.</summary>
    public const float CoarseBelowPixels = 5f;

    /// <summary>Below this many, medium.</summary>
    public const float MediumBelowPixels = 36f;

    /// <summary>Pixels one unit covers one unit in front of a camera with this vertical field of view, on a screen this tall.</summary>
    public static float PixelsPerUnit(float fieldOfViewDegrees, int screenHeight) =>
        screenHeight / (2f * MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f));

    /// <param name="centre">The shape's world box: centre and half size.</param>
    /// <param name="eye">The camera's position and unit forward axis.</param>
    public static ShapeCut CutOf(Vector3 centre, Vector3 half, Vector3 eye, Vector3 forward, float pixelsPerUnit)
    {
        float depth = Vector3.Dot(centre - eye, forward);
        float reach = MathF.Max(half.X, MathF.Max(half.Y, half.Z));
        // Close to or behind the eye the size says nothing; fine is always right.
        if (depth <= reach) return ShapeCut.Fine;
        if (reach * pixelsPerUnit < CoarseBelowPixels * depth) return ShapeCut.Coarse;
        // The middle one of the three extents: the shape's girth, whether it is a ball, a leaf or a pole.
        float girth = MathF.Max(MathF.Min(half.X, half.Y), MathF.Min(MathF.Max(half.X, half.Y), half.Z));
        return girth * pixelsPerUnit < MediumBelowPixels * depth ? ShapeCut.Medium : ShapeCut.Fine;
    }
}

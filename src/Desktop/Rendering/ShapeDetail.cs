using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Which cut of a round primitive to draw: the coarse one when the whole shape spans only a few
/// pixels on screen (an eye, a cheek, a far buoy), where its fewer corners cannot be told apart
/// from the fine cut's, and the fine one otherwise.
/// </summary>
internal static class ShapeDetail
{
    /// <summary>Below this many pixels from its centre to its farthest reach, a shape is drawn coarse.</summary>
    public const float CoarseBelowPixels = 5f;

    /// <summary>Pixels one unit covers one unit in front of a camera with this vertical field of view, on a screen this tall.</summary>
    public static float PixelsPerUnit(float fieldOfViewDegrees, int screenHeight) =>
        screenHeight / (2f * MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f));

    /// <param name="centre">The shape's world box: centre and half size.</param>
    /// <param name="eye">The camera's position and unit forward axis.</param>
    public static bool IsCoarse(Vector3 centre, Vector3 half, Vector3 eye, Vector3 forward, float pixelsPerUnit)
    {
        float depth = Vector3.Dot(centre - eye, forward);
        float reach = MathF.Max(half.X, MathF.Max(half.Y, half.Z));
        // Close to or behind the eye the size says nothing; fine is always right.
        if (depth <= reach) return false;
        return reach * pixelsPerUnit < CoarseBelowPixels * depth;
    }
}

using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// A wooden pier running from the sand out to sea along local +Z: a plank deck on pairs of posts,
/// with a rail along each side and a lamp at the far end. Scenery only; it stands beside the sand.
/// </summary>
internal sealed record Pier
{
    /// <summary>Where it leaves the sand.</summary>
    public Vector3 At { get; init; }

    public float Yaw { get; init; }
    public float Length { get; init; } = 16f;
    public float Width { get; init; } = 2.4f;
    public float DeckHeight { get; init; } = 0.7f;

    private const float PostSpacing = 2.5f;

    public static Transform Build(SceneBuilder b, Pier pier, float seaLevel)
    {
        var root = b.Group("Pier", pier.At, pier.Yaw);
        float half = pier.Width * 0.5f, top = pier.DeckHeight;
        ShapeKit.Shape(root, "Deck", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, top, pier.Length * 0.5f), new Vector3(pier.Width, 0.14f, pier.Length));
        // Dark seams across the deck read as planks from the camera's height.
        for (float z = 0.6f; z < pier.Length; z += 1.2f)
            ShapeKit.Shape(root, "Seam", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, top + 0.075f, z), new Vector3(pier.Width, 0.01f, 0.06f), castShadows: false);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            ShapeKit.Shape(root, "Rail", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(side * (half - 0.05f), top + 0.55f, pier.Length * 0.5f), new Vector3(0.08f, 0.08f, pier.Length));
        float bottom = Math.Min(seaLevel, 0f) - 1.5f - pier.At.Y;
        for (float z = 0.4f; z <= pier.Length; z += PostSpacing)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float height = top - bottom;
                ShapeKit.Shape(root, "Post", PrimitiveShape.Cylinder, BeachPalette.WoodDark, new Vector3(side * (half - 0.05f), bottom + height * 0.5f, z), new Vector3(0.18f, height, 0.18f));
                ShapeKit.Shape(root, "Rail Post", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(side * (half - 0.05f), top + 0.3f, z), new Vector3(0.08f, 0.55f, 0.08f), castShadows: false);
            }
        }
        ShapeKit.Shape(root, "Lamp Post", PrimitiveShape.Cylinder, BeachPalette.White, new Vector3(half - 0.2f, top + 1f, pier.Length - 0.4f), new Vector3(0.08f, 2f, 0.08f));
        ShapeKit.Shape(root, "Lamp", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(half - 0.2f, top + 2.05f, pier.Length - 0.4f), new Vector3(0.32f), castShadows: false);
        return root;
    }
}

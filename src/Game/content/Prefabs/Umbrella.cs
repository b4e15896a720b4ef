/*
 * Puts a pole, canopy, tip and towel under one group at the given spot, with the pole alone made
 * solid.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>A sun umbrella over a towel; walkers bump into its pole.</summary>
internal sealed record Umbrella
{
    public Vector3 At { get; init; }
    public Color Canopy { get; init; } = BeachPalette.Coral;
    public Color Towel { get; init; } = BeachPalette.Sunny;

    public static Transform Build(SceneBuilder b, Umbrella umbrella)
    {
        var root = b.Group("Umbrella", umbrella.At);
        // Centred at half its 2.2 height, the pole stands exactly on the group's origin. Leaving
        // the towel out of Solid lets people walk across it.
        ShapeKit.Solid(ShapeKit.Shape(root, "Pole", PrimitiveShape.Cylinder, BeachPalette.White, new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.08f), castShadows: false));
        ShapeKit.Shape(root, "Canopy", PrimitiveShape.Cone, umbrella.Canopy, new Vector3(0f, 2.35f, 0f), new Vector3(2.6f, 0.55f, 2.6f));
        ShapeKit.Shape(root, "Tip", PrimitiveShape.Sphere, BeachPalette.White, new Vector3(0f, 2.65f, 0f), new Vector3(0.14f), castShadows: false);
        // Raised by half its 0.03 thickness, so its underside lies level with the group's origin.
        ShapeKit.Shape(root, "Towel", PrimitiveShape.Box, umbrella.Towel, new Vector3(0.3f, 0.015f, 0.5f), new Vector3(1.0f, 0.03f, 1.9f), new Vector3(0f, 14f, 0f), castShadows: false);
        return root;
    }
}

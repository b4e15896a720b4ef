/*
 * Builds a sand castle from primitive shapes under one scaled root, where only the keep gets a
 * collider, so a walker meets the castle as a single box.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>A little sand castle: a keep between four towers with cone tops and a flag.</summary>
internal sealed record SandCastle
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>Uniform, so the parts keep their shapes.</summary>
    public float Scale { get; init; } = 0.7f;

    public Color Flag { get; init; } = BeachPalette.Coral;

    public static Transform Build(SceneBuilder b, SandCastle castle)
    {
        var root = b.Group("Sand Castle", castle.At, castle.Yaw);
        // Shrinks all parts together: at 0.7 the 0.9-wide keep comes out 0.63 wide.
        root.LocalScale = new Vector3(castle.Scale);
        // The keep's collider also covers the towers around it.
        ShapeKit.SolidBox(ShapeKit.Shape(root, "Keep", PrimitiveShape.Box, BeachPalette.WetSand, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f)),
            new Vector3(1.9f, 1f, 1.9f));
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the x side and its half picks z, so 0 to 3 give (-,-), (+,-),
            // (-,+), (+,+), one tower per corner.
            float x = (i % 2 == 0 ? -1f : 1f) * 0.5f;
            float z = (i < 2 ? -1f : 1f) * 0.5f;
            ShapeKit.Shape(root, "Tower", PrimitiveShape.Cylinder, BeachPalette.WetSand, new Vector3(x, 0.4f, z), new Vector3(0.4f, 0.8f, 0.4f), castShadows: false);
            // The tower ends at 0.4 + 0.4 = 0.8, where the cone's base sits: 0.98 - 0.18.
            ShapeKit.Shape(root, "Tower Top", PrimitiveShape.Cone, BeachPalette.Sand, new Vector3(x, 0.98f, z), new Vector3(0.46f, 0.36f, 0.46f), castShadows: false);
        }
        // Spans 0.6 to 1.2, rising from the keep's top.
        ShapeKit.Shape(root, "Flag Pole", PrimitiveShape.Cylinder, BeachPalette.White, new Vector3(0f, 0.9f, 0f), new Vector3(0.03f, 0.6f, 0.03f), castShadows: false);
        ShapeKit.Shape(root, "Flag", PrimitiveShape.Box, castle.Flag, new Vector3(0.12f, 1.1f, 0f), new Vector3(0.22f, 0.14f, 0.02f), castShadows: false);
        return root;
    }
}

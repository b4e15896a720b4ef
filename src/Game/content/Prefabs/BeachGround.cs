using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The ground every beach stands on: flat sand (its top at y 0) sloping under an open sea along +Z,
/// with a line of foam where the waves meet the shore.
/// </summary>
internal sealed record BeachGround
{
    public float SeaLevel { get; init; } = -0.22f;

    /// <summary>Where along Z the foam runs, just short of the waterline.</summary>
    public float FoamLine { get; init; } = 8.3f;

    public float Width { get; init; } = 90f;

    public static MeshRenderer Build(SceneBuilder b, BeachGround ground)
    {
        var root = b.Parent;
        float width = ground.Width;
        ShapeKit.Shape(root, "Sand", PrimitiveShape.Box, BeachPalette.Sand, new Vector3(0f, -0.5f, -14f), new Vector3(width, 1f, 40f), castShadows: false);
        // The slope runs from the flat sand down under the sea, so the waves draw the shoreline.
        ShapeKit.Shape(root, "Shore", PrimitiveShape.Box, BeachPalette.WetSand, new Vector3(0f, -0.95f, 11f), new Vector3(width, 1f, 10.2f), new Vector3(5f, 0f, 0f), castShadows: false);
        ShapeKit.Shape(root, "Sea Bed", PrimitiveShape.Box, BeachPalette.WetSand, new Vector3(0f, -2.2f, 60f), new Vector3(400f, 1f, 100f), castShadows: false);
        ShapeKit.Shape(root, "Foam", PrimitiveShape.Box, BeachPalette.Foam, new Vector3(0f, ground.SeaLevel + 0.03f, ground.FoamLine), new Vector3(width, 0.04f, 0.7f), castShadows: false);
        var sea = ShapeKit.Shape(root, "Sea", PrimitiveShape.Plane, BeachPalette.Sea, new Vector3(0f, ground.SeaLevel, 150f), new Vector3(600f, 1f, 300f), castShadows: false);
        sea.Surface = Surface.Water;
        return sea;
    }
}

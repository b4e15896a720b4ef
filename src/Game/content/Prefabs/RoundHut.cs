using System.Numerics;
using Shoreline.Engine;

/// <summary>A round wooden hut with a coral band and a cone roof of thatch; its door faces local -Z.</summary>
internal sealed record RoundHut
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>The unlock entry the hut belongs to, if any.</summary>
    public UnlockId? Unlock { get; init; }

    public Color Band { get; init; } = BeachPalette.Coral;

    public static HutHandle Build(SceneBuilder b, RoundHut hut)
    {
        var root = b.Group("Round Hut", hut.At, hut.Yaw);
        var walls = ShapeKit.Solid(ShapeKit.Shape(root, "Walls", PrimitiveShape.Cylinder, BeachPalette.Wood, new Vector3(0f, 0.8f, 0f), new Vector3(2.0f, 1.6f, 2.0f)));
        ShapeKit.Shape(root, "Band", PrimitiveShape.Cylinder, hut.Band, new Vector3(0f, 1.35f, 0f), new Vector3(2.04f, 0.18f, 2.04f), castShadows: false);
        ShapeKit.Shape(root, "Door", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.65f, -0.98f), new Vector3(0.6f, 1.1f, 0.1f), castShadows: false);
        ShapeKit.Shape(root, "Roof", PrimitiveShape.Cone, BeachPalette.Thatch, new Vector3(0f, 2.15f, 0f), new Vector3(2.9f, 1.3f, 2.9f));
        b.Unlockable(hut.Unlock, root);
        return new HutHandle(root, walls);
    }
}

using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built square hut is made of: its root and the walls' collider.</summary>
internal readonly record struct HutHandle(Transform Root, Collider Walls);

/// <summary>A square wooden hut on a deck, with a door, a window and a pyramid roof of thatch; its door faces local -Z.</summary>
internal sealed record Hut
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>The unlock entry the hut belongs to, if any.</summary>
    public UnlockId? Unlock { get; init; }

    public static HutHandle Build(SceneBuilder b, Hut hut)
    {
        var root = b.Group("Hut", hut.At, hut.Yaw);
        ShapeKit.Shape(root, "Deck", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.1f, 0.3f), new Vector3(3.2f, 0.2f, 3.0f));
        var walls = ShapeKit.Solid(ShapeKit.Shape(root, "Walls", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 1.8f, 2.2f)));
        ShapeKit.Shape(root, "Door", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.85f, -1.11f), new Vector3(0.7f, 1.3f, 0.05f), castShadows: false);
        ShapeKit.Shape(root, "Window", PrimitiveShape.Box, BeachPalette.Teal, new Vector3(0.8f, 1.3f, -1.11f), new Vector3(0.5f, 0.45f, 0.05f), castShadows: false);
        ShapeKit.Mesh(root, "Roof", BeachMeshes.Pyramid, BeachPalette.Thatch, new Vector3(0f, 2.0f, 0f), new Vector3(3.3f, 1.3f, 3.1f));
        b.Unlockable(hut.Unlock, root);
        return new HutHandle(root, walls);
    }
}

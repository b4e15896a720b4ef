using System.Numerics;
using Shoreline.Engine;

/// <summary>What a built rack is made of: its root and the boards standing in it.</summary>
internal readonly record struct BoardRackHandle(Transform Root, IReadOnlyList<Transform> Boards);

/// <summary>A low wooden rack with surfboards standing in it; board positions are the rack's own.</summary>
internal sealed record BoardRack
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>The unlock entry the rack belongs to, if any.</summary>
    public UnlockId? Unlock { get; init; }

    /// <summary>The boards in the rack, placed in the rack's own space; each should be <see cref="Surfboard.Standing"/>.</summary>
    public IReadOnlyList<Surfboard> Boards { get; init; } = [];

    public static BoardRackHandle Build(SceneBuilder b, BoardRack rack)
    {
        var root = b.Group("Board Rack", rack.At, rack.Yaw);
        // The collider stands tall over the boards, so walkers keep clear of their tips as well.
        ShapeKit.SolidBox(ShapeKit.Shape(root, "Rack", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.08f, 0.05f), new Vector3(2.2f, 0.16f, 0.5f), castShadows: false),
            new Vector3(1f, 12f, 1f));
        var inRack = b.Under(root);
        var boards = new Transform[rack.Boards.Count];
        for (int i = 0; i < boards.Length; i++) boards[i] = Surfboard.Build(inRack, rack.Boards[i]);
        b.Unlockable(rack.Unlock, root);
        return new BoardRackHandle(root, boards);
    }
}

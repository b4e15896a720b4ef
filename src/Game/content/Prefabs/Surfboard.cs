using System.Numerics;
using Shoreline.Engine;

/// <summary>A surfboard: a long flattened ellipsoid with a stripe down its middle, lying flat or standing on its tail.</summary>
internal sealed record Surfboard
{
    public const float Length = 2.0f;

    /// <summary>Where the board lies, or where its tail stands.</summary>
    public Vector3 At { get; init; }

    /// <summary>Which way the nose points (a standing board: which way it faces).</summary>
    public float Yaw { get; init; }

    public bool Standing { get; init; }

    /// <summary>A standing board leans back by this many degrees from upright.</summary>
    public float Lean { get; init; }

    public Color Colour { get; init; } = BeachPalette.White;
    public Color Stripe { get; init; } = BeachPalette.Teal;

    public static Transform Build(SceneBuilder b, Surfboard board)
    {
        var position = board.At;
        var euler = new Vector3(0f, board.Yaw, 0f);
        if (board.Standing)
        {
            // The board's nose is its local +Z; tipping it up by 90 degrees stands it on its tail.
            position += new Vector3(0f, Length * 0.5f * MathF.Cos(board.Lean * MathUtil.Deg2Rad), 0f);
            euler = new Vector3(-90f + board.Lean, board.Yaw, 0f);
        }
        var root = b.Group("Surfboard", position);
        root.LocalEulerAngles = euler;
        ShapeKit.Shape(root, "Board", PrimitiveShape.Sphere, board.Colour, Vector3.Zero, new Vector3(0.6f, 0.09f, Length));
        ShapeKit.Shape(root, "Stripe", PrimitiveShape.Sphere, board.Stripe, new Vector3(0f, 0.012f, 0f), new Vector3(0.14f, 0.08f, Length * 0.92f), castShadows: false);
        return root;
    }
}

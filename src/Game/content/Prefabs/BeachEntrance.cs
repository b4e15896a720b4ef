using System.Numerics;
using Shoreline.Engine;

/// <summary>What a built entrance is made of: where customers appear and where they leave.</summary>
internal readonly record struct BeachEntranceHandle(Transform Spawn, Transform Exit);

/// <summary>The path customers come in by and the one they leave by, each marked with a wooden sign post at the back of the beach.</summary>
internal sealed record BeachEntrance
{
    public Vector3 Spawn { get; init; }
    public Vector3 Exit { get; init; }

    public static BeachEntranceHandle Build(SceneBuilder b, BeachEntrance entrance)
    {
        var spawn = Post(b, "Customer Spawn", entrance.Spawn, BeachPalette.Leaf);
        var exit = Post(b, "Customer Exit", entrance.Exit, BeachPalette.Coral);
        return new BeachEntranceHandle(spawn, exit);
    }

    private static Transform Post(SceneBuilder b, string name, Vector3 at, Color arrow)
    {
        var root = b.Group(name, at);
        var sign = ShapeKit.Group(root, "Sign", new Vector3(1.1f, 0f, 0f));
        ShapeKit.Shape(sign, "Post", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.7f, 0f), new Vector3(0.12f, 1.4f, 0.12f));
        ShapeKit.Shape(sign, "Arrow", PrimitiveShape.Box, arrow, new Vector3(0f, 1.3f, -0.08f), new Vector3(0.7f, 0.26f, 0.05f));
        return root;
    }
}

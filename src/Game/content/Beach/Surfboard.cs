using System.Numerics;
using Shoreline.Engine;

/// <summary>A surfboard: a long flattened ellipsoid with a stripe down its middle.</summary>
internal static class Surfboard
{
    public const float Length = 2.0f;

    /// <param name="euler">The board lies flat with its nose towards local +Z; rotate it to stand or lean.</param>
    public static Transform Build(Transform? parent, Vector3 position, Vector3 euler, Color color, Color stripe)
    {
        var root = ShapeKit.Group(parent, "Surfboard", position);
        root.LocalEulerAngles = euler;
        ShapeKit.Shape(root, "Board", PrimitiveShape.Sphere, color, Vector3.Zero, new Vector3(0.6f, 0.09f, Length));
        ShapeKit.Shape(root, "Stripe", PrimitiveShape.Sphere, stripe, new Vector3(0f, 0.012f, 0f), new Vector3(0.14f, 0.08f, Length * 0.92f), castShadows: false);
        return root;
    }

    /// <summary>A board standing on its tail, leaning back by <paramref name="lean"/> degrees.</summary>
    public static Transform BuildStanding(Transform? parent, Vector3 position, float yawDegrees, float lean, Color color, Color stripe) =>
        Build(parent, position + new Vector3(0f, Length * 0.5f * MathF.Cos(lean * MathUtil.Deg2Rad), 0f),
            new Vector3(-90f + lean, yawDegrees, 0f), color, stripe);
}

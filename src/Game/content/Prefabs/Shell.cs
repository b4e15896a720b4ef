using System.Numerics;
using Shoreline.Engine;

/// <summary>A flat shell lying on the sand.</summary>
internal sealed record Shell
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>Width, height and length in metres.</summary>
    public Vector3 Size { get; init; } = new(0.3f, 0.12f, 0.24f);

    public Color Colour { get; init; } = BeachPalette.White;

    public static MeshRenderer Build(SceneBuilder b, Shell shell) =>
        ShapeKit.Shape(b.Parent, "Shell", PrimitiveShape.Sphere, shell.Colour, shell.At, shell.Size, new Vector3(0f, shell.Yaw, 0f), castShadows: false);
}

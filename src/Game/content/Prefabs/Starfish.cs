/*
 * Builds a star from five flattened capsules under one group, by turning the +Z direction in equal
 * steps about the vertical.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>A five-armed starfish lying on the sand.</summary>
internal sealed record Starfish
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }
    public Color Colour { get; init; } = BeachPalette.Coral;

    private const int Arms = 5;

    public static Transform Build(SceneBuilder b, Starfish starfish)
    {
        var star = b.Group("Starfish", starfish.At, starfish.Yaw);
        for (int i = 0; i < Arms; i++)
        {
            // Five arms give steps of 72 degrees: 0, 72, 144, 216 and 288.
            float angle = i * 360f / Arms;
            var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad));
            // The 90 degree pitch lays the capsule down, and the yaw matches the angle of its
            // offset, so each arm points outward.
            ShapeKit.Shape(star, "Arm", PrimitiveShape.Capsule, starfish.Colour, dir * 0.16f, new Vector3(0.12f, 0.16f, 0.04f), new Vector3(90f, angle, 0f), castShadows: false);
        }
        return star;
    }
}

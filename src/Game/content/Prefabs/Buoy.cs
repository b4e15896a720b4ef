using System.Numerics;
using Shoreline.Engine;

/// <summary>A ball floating out on the sea.</summary>
internal sealed record Buoy
{
    /// <summary>Where it floats, across (x) and out to sea (z).</summary>
    public Vector2 At { get; init; }

    public Color Colour { get; init; } = BeachPalette.Coral;
    public float Diameter { get; init; } = 0.6f;

    /// <summary>How far its centre rides above the water.</summary>
    public float Ride { get; init; } = 0.1f;

    public static MeshRenderer Build(SceneBuilder b, Buoy buoy, float seaLevel) =>
        ShapeKit.Shape(b.Parent, "Buoy", PrimitiveShape.Sphere, buoy.Colour, new Vector3(buoy.At.X, seaLevel + buoy.Ride, buoy.At.Y), new Vector3(buoy.Diameter));
}

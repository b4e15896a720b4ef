using System.Numerics;
using Shoreline.Engine;

/// <summary>A beach ball with a band around it, resting on the sand.</summary>
internal sealed record BeachBall
{
    /// <summary>Where it rests; it sits on the sand by its own size.</summary>
    public Vector3 At { get; init; }

    public float Diameter { get; init; } = 0.5f;
    public Color Colour { get; init; } = BeachPalette.Sunny;
    public Color Band { get; init; } = BeachPalette.Coral;

    public static MeshRenderer Build(SceneBuilder b, BeachBall ball)
    {
        var centre = ball.At + new Vector3(0f, ball.Diameter * 0.5f, 0f);
        var body = ShapeKit.Shape(b.Parent, "Beach Ball", PrimitiveShape.Sphere, ball.Colour, centre, new Vector3(ball.Diameter));
        ShapeKit.Shape(b.Parent, "Ball Band", PrimitiveShape.Sphere, ball.Band, centre, new Vector3(ball.Diameter * 1.04f, ball.Diameter * 1.04f, ball.Diameter * 0.36f),
            new Vector3(20f, 30f, 0f), castShadows: false);
        return body;
    }
}

using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>A grey boulder, half sunk in the sand; walkers go around it.</summary>
internal sealed record Rock
{
    public Vector3 At { get; init; }

    /// <summary>Width, height and depth in metres.</summary>
    public Vector3 Size { get; init; } = new(1.2f, 0.8f, 1f);

    /// <summary>Its turn, as Euler angles in degrees.</summary>
    public Vector3 Turn { get; init; }

    public static Collider Build(SceneBuilder b, Rock rock) =>
        ShapeKit.Solid(ShapeKit.Shape(b.Parent, "Rock", PrimitiveShape.Sphere, BeachPalette.Rock, rock.At, rock.Size, rock.Turn));
}

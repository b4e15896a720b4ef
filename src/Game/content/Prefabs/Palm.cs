using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built palm is made of: its root, the crown of leaves and the collider at its foot.</summary>
internal readonly record struct PalmHandle(Transform Root, Transform Crown, Collider Foot);

/// <summary>A leaning palm: a trunk of stacked cylinders, a crown of drooping leaves and a few coconuts.</summary>
internal sealed record Palm
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>Trunk length in metres, from the sand to the crown.</summary>
    public float Height { get; init; } = 4.2f;

    /// <summary>How far the trunk bends towards its local +X, in degrees per segment.</summary>
    public float Lean { get; init; } = 4f;

    public int TrunkSegments { get; init; } = 6;
    public int Leaves { get; init; } = 7;
    public int Coconuts { get; init; } = 3;

    public static PalmHandle Build(SceneBuilder b, Palm palm)
    {
        var root = b.Group("Palm", palm.At, palm.Yaw);
        float segment = palm.Height / palm.TrunkSegments;
        var top = Vector3.Zero;
        float tilt = 0f;
        Collider foot = null!;
        for (int i = 0; i < palm.TrunkSegments; i++)
        {
            tilt += palm.Lean;
            var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, tilt * MathUtil.Deg2Rad));
            float width = 0.42f - 0.035f * i;
            var centre = top + up * (segment * 0.5f);
            var trunk = ShapeKit.Shape(root, "Trunk", PrimitiveShape.Cylinder, i % 2 == 0 ? BeachPalette.Trunk : BeachPalette.TrunkRing,
                centre, new Vector3(width, segment * 1.08f, width), new Vector3(0f, 0f, -tilt), castShadows: i == 0);
            if (i == 0) foot = ShapeKit.Solid(trunk); // the foot is what a walker bumps into
            top += up * segment;
        }

        var crown = ShapeKit.Group(root, "Crown", top);
        for (int i = 0; i < palm.Leaves; i++)
        {
            float yaw = i * 360f / palm.Leaves + (i % 2) * 12f;
            var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
            float droop = 22f + (i % 3) * 8f;
            ShapeKit.Shape(crown, "Leaf", PrimitiveShape.Sphere, i % 2 == 0 ? BeachPalette.Leaf : BeachPalette.LeafDark,
                dir * 1.05f + new Vector3(0f, -0.25f, 0f), new Vector3(0.55f, 0.07f, 2.3f), new Vector3(droop, yaw, 0f));
        }
        for (int i = 0; i < palm.Coconuts; i++)
        {
            float a = i * MathF.Tau / palm.Coconuts;
            ShapeKit.Shape(crown, "Coconut", PrimitiveShape.Sphere, BeachPalette.Coconut,
                new Vector3(MathF.Cos(a) * 0.22f, -0.28f, MathF.Sin(a) * 0.22f), new Vector3(0.26f), castShadows: false);
        }
        return new PalmHandle(root, crown, foot);
    }
}

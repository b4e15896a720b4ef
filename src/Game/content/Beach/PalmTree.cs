/*
 * Build walks up the trunk one segment at a time, keeping the running tip in top and the running
 * angle in tilt, then hangs the crown on the final tip. Because tilt grows with each step, the
 * trunk curves instead of leaning straight. Everything is local to the root, so the yaw turns the
 * lean and the crown together.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>A leaning palm: a trunk of stacked cylinders, a crown of drooping leaves and a few coconuts.</summary>
internal static class PalmTree
{
    private const int TrunkSegments = 6;
    private const int Leaves = 7;

    /// <param name="lean">How far the trunk bends towards its local +X over its height, in degrees per segment.</param>
    public static Transform Build(Transform? parent, Vector3 position, float yawDegrees, float height = 4.2f, float lean = 4f)
    {
        var root = ShapeKit.Group(parent, "Palm", position, yawDegrees);
        float segment = height / TrunkSegments;
        var top = Vector3.Zero;
        float tilt = 0f;
        for (int i = 0; i < TrunkSegments; i++)
        {
            tilt += lean;
            var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, tilt * MathUtil.Deg2Rad));
            // Tapers from 0.42 to 0.245 over six segments; it would reach zero at i = 12, which
            // limits TrunkSegments to 12.
            float width = 0.42f - 0.035f * i;
            var centre = top + up * (segment * 0.5f);
            // The extra 8% of length overlaps the neighbours and closes the wedges that open at
            // each bend. The angle of -tilt must match the rotation used for up.
            var trunk = ShapeKit.Shape(root, "Trunk", PrimitiveShape.Cylinder, i % 2 == 0 ? BeachPalette.Trunk : BeachPalette.TrunkRing,
                centre, new Vector3(width, segment * 1.08f, width), new Vector3(0f, 0f, -tilt), castShadows: i == 0);
            if (i == 0) ShapeKit.Solid(trunk); // the foot is what a walker bumps into
            // Advances by the plain segment length, not the stretched one, so the overlap doesn't
            // add to the height.
            top += up * segment;
        }

        var crown = ShapeKit.Group(root, "Crown", top);
        for (int i = 0; i < Leaves; i++)
        {
            // Odd leaves turn 12 degrees further, so the gaps alternate between about 63 and 39
            // degrees and the crown looks less regular.
            float yaw = i * 360f / Leaves + (i % 2) * 12f;
            var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
            // Cycles through 22, 30 and 38 degrees.
            float droop = 22f + (i % 3) * 8f;
            ShapeKit.Shape(crown, "Leaf", PrimitiveShape.Sphere, i % 2 == 0 ? BeachPalette.Leaf : BeachPalette.LeafDark,
                dir * 1.05f + new Vector3(0f, -0.25f, 0f), new Vector3(0.55f, 0.07f, 2.3f), new Vector3(droop, yaw, 0f));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            ShapeKit.Shape(crown, "Coconut", PrimitiveShape.Sphere, BeachPalette.Coconut,
                new Vector3(MathF.Cos(a) * 0.22f, -0.28f, MathF.Sin(a) * 0.22f), new Vector3(0.26f), castShadows: false);
        }
        return root;
    }
}

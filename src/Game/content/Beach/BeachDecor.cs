/*
 * Build makes one unparented root and hands it to each helper, which adds its shapes in the root's
 * space. The helpers don't look up each other's shapes, so their order is free. Heights rest on
 * two levels: the sand top at y 0, and SeaLevel, which the sea, foam and buoys share.
 * ShapeKit.Solid is applied here to the board rack and the rocks, while the loose boards, buoys,
 * ball and shells are scenery.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The beach every scene stands on: sand sloping into an open sea along +Z, palms, huts, boards,
/// umbrellas and rocks. The sand's flat top is y 0; the waterline runs near z 8.5.
/// </summary>
internal static class BeachDecor
{
    /// <summary>
    /// Lies below the flat sand so the water meets the tilted shore, whose top falls to -0.22 near
    /// z 8.4. Raising this by 0.01 moves that line about 0.11 inland, and the foam's fixed z has to
    /// be moved to match.
    /// </summary>
    public const float SeaLevel = -0.22f;

    public static Transform Build()
    {
        var root = ShapeKit.Group(null, "Beach", Vector3.Zero);
        BuildGround(root);
        BuildPalms(root);
        BuildHuts(root);
        BuildBoards(root);
        BuildProps(root);
        BuildToys(root);
        return root;
    }

    private static void BuildGround(Transform root)
    {
        // A centre half the thickness below zero puts the top at y 0. The seaward edge is at z -14
        // + 20 = 6, where the top of the shore slope begins just under it.
        ShapeKit.Shape(root, "Sand", PrimitiveShape.Box, BeachPalette.Sand, new Vector3(0f, -0.5f, -14f), new Vector3(90f, 1f, 40f), castShadows: false);
        // The slope runs from the flat sand down under the sea, so the waves draw the shoreline.
        ShapeKit.Shape(root, "Shore", PrimitiveShape.Box, BeachPalette.WetSand, new Vector3(0f, -0.95f, 11f), new Vector3(90f, 1f, 10.2f), new Vector3(5f, 0f, 0f), castShadows: false);
        // Its top is at y -1.7 and it starts at z 10, so the low end of the shore slope sinks into
        // it and no hole shows between them.
        ShapeKit.Shape(root, "Sea Bed", PrimitiveShape.Box, BeachPalette.WetSand, new Vector3(0f, -2.2f, 60f), new Vector3(400f, 1f, 100f), castShadows: false);
        // Raised 0.03, the 0.04-thick strip clears the sea by 0.01, as faces at the same height
        // would flicker. It covers z 7.95 to 8.65, on both sides of the waterline.
        ShapeKit.Shape(root, "Foam", PrimitiveShape.Box, BeachPalette.Foam, new Vector3(0f, SeaLevel + 0.03f, 8.3f), new Vector3(90f, 0.04f, 0.7f), castShadows: false);
        var sea = ShapeKit.Shape(root, "Sea", PrimitiveShape.Plane, BeachPalette.Sea, new Vector3(0f, SeaLevel, 150f), new Vector3(600f, 1f, 300f), castShadows: false);
        sea.Surface = Surface.Water;
    }

    private static void BuildPalms(Transform root)
    {
        // The last two numbers are the height and the lean per trunk segment: a lean of 4 over six
        // segments ends at 24 degrees. The yaw picks the direction of the lean, since a trunk
        // bends towards its local +X.
        PalmTree.Build(root, new Vector3(-4.1f, 0f, 9.2f), 110f, 4.8f, 4f);
        PalmTree.Build(root, new Vector3(4.9f, 0f, 8.6f), 60f, 5.2f, 3.5f);
        PalmTree.Build(root, new Vector3(-3.3f, 0f, 2.4f), 160f, 4.2f, 4.5f);
        PalmTree.Build(root, new Vector3(3.6f, 0f, -3.6f), -20f, 4.4f, 4.5f);
        PalmTree.Build(root, new Vector3(-7.5f, 0f, 12f), 120f, 5.0f, 3f);
        PalmTree.Build(root, new Vector3(8.5f, 0f, 12.5f), 60f, 4.8f, 4f);
    }

    private static void BuildHuts(Transform root)
    {
        // Huts have their doors on local -Z, so these small yaws keep the doors facing inland,
        // away from the sea.
        BeachHut.BuildSquare(root, new Vector3(-2.6f, 0f, 6.6f), 14f);
        BeachHut.BuildRound(root, new Vector3(3.2f, 0f, 4.2f), -25f);
    }

    private static void BuildBoards(Transform root)
    {
        var rack = ShapeKit.Group(root, "Board Rack", new Vector3(-1.1f, 0f, 3.4f), 8f);
        // The boards have no colliders of their own, so the low rack blocks for them. The
        // collider's size is in the rack's scaled units: 12 x 0.16 makes it 1.92 tall. The lookup
        // relies on Solid having given the box a BoxCollider.
        ShapeKit.Solid(ShapeKit.Shape(rack, "Rack", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.08f, 0.05f), new Vector3(2.2f, 0.16f, 0.5f), castShadows: false))
            .GameObject.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 12f, 1f);
        Surfboard.BuildStanding(rack, new Vector3(-0.7f, 0f, 0f), 0f, 8f, BeachPalette.Coral, BeachPalette.White);
        Surfboard.BuildStanding(rack, new Vector3(0f, 0f, 0.05f), 0f, 10f, BeachPalette.Sunny, BeachPalette.Coral);
        Surfboard.BuildStanding(rack, new Vector3(0.7f, 0f, 0.1f), 0f, 7f, BeachPalette.Teal, BeachPalette.White);
        // Half of a board's 0.09 thickness is 0.045, so y 0.05 lays it just on top of the sand.
        Surfboard.Build(root, new Vector3(1.4f, 0.05f, -1.4f), new Vector3(0f, 65f, 0f), BeachPalette.Lilac, BeachPalette.Sunny);
        Surfboard.Build(root, new Vector3(1.0f, 0.05f, 5.9f), new Vector3(0f, -30f, 0f), BeachPalette.White, BeachPalette.Teal);
    }

    private static void BuildProps(Transform root)
    {
        BeachUmbrella.Build(root, new Vector3(-1.9f, 0f, -2.4f), BeachPalette.Coral, BeachPalette.Sunny);
        BeachUmbrella.Build(root, new Vector3(3.5f, 0f, -1.0f), BeachPalette.Teal, BeachPalette.White);
        // Rocks are centred at or slightly below y 0, which hides the lower half and makes them
        // look bedded in.
        ShapeKit.Solid(ShapeKit.Shape(root, "Rock", PrimitiveShape.Sphere, BeachPalette.Rock, new Vector3(-5.2f, 0f, 10.6f), new Vector3(1.8f, 1.1f, 1.4f), new Vector3(0f, 30f, 8f)));
        ShapeKit.Solid(ShapeKit.Shape(root, "Rock", PrimitiveShape.Sphere, BeachPalette.Rock, new Vector3(-4.1f, -0.1f, 11.4f), new Vector3(1.1f, 0.7f, 0.9f), new Vector3(0f, 70f, 0f)));
        ShapeKit.Solid(ShapeKit.Shape(root, "Rock", PrimitiveShape.Sphere, BeachPalette.Rock, new Vector3(6f, -0.15f, 11.5f), new Vector3(1.4f, 0.9f, 1.2f), new Vector3(0f, 10f, -6f)));
        // Measured from SeaLevel so buoys follow the water: with a radius of 0.3 and a centre 0.1
        // up, 0.2 is under the surface and 0.4 above.
        ShapeKit.Shape(root, "Buoy", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(-2.5f, SeaLevel + 0.1f, 22f), new Vector3(0.6f));
        ShapeKit.Shape(root, "Buoy", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(3.5f, SeaLevel + 0.1f, 28f), new Vector3(0.6f));
    }

    private static void BuildToys(Transform root)
    {
        SandCastle.Build(root, new Vector3(1.7f, 0f, -3.9f), -15f);
        ShapeKit.Shape(root, "Beach Ball", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(-0.5f, 0.25f, -4.4f), new Vector3(0.5f));
        // Shares the ball's centre but is 0.02 wider on two axes and thin on the third, so it
        // shows through as a stripe. Move both together.
        ShapeKit.Shape(root, "Ball Band", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(-0.5f, 0.25f, -4.4f), new Vector3(0.52f, 0.52f, 0.18f), new Vector3(20f, 30f, 0f), castShadows: false);
        Starfish(root, new Vector3(-1.5f, 0.03f, -6.2f), 20f);
        Starfish(root, new Vector3(2.6f, 0.03f, -0.2f), -35f);
        ShapeKit.Shape(root, "Shell", PrimitiveShape.Sphere, BeachPalette.White, new Vector3(0.4f, 0.03f, -6.4f), new Vector3(0.3f, 0.12f, 0.24f), new Vector3(0f, 40f, 0f), castShadows: false);
        ShapeKit.Shape(root, "Shell", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(-2.2f, 0.03f, 0.8f), new Vector3(0.26f, 0.1f, 0.2f), new Vector3(0f, -20f, 0f), castShadows: false);
    }

    private static void Starfish(Transform root, Vector3 position, float yaw)
    {
        var star = ShapeKit.Group(root, "Starfish", position, yaw);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 72f;
            // Turns +Z about the vertical: for i = 1 the angle is 72 and dir is about (0.95, 0,
            // 0.31).
            var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad));
            // The pitch of 90 lays the upright capsule flat, and the yaw must be the same angle as
            // dir's for the arm to point outwards.
            ShapeKit.Shape(star, "Arm", PrimitiveShape.Capsule, BeachPalette.Coral, dir * 0.16f, new Vector3(0.12f, 0.16f, 0.04f), new Vector3(90f, angle, 0f), castShadows: false);
        }
    }
}

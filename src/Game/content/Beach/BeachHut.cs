/*
 * Each builder stacks primitives upwards from a root at ground level, with the door on local -Z.
 * The walls are what gets passed to ShapeKit.Solid, so deck, trim and roof don't block through it.
 * Heights are chained by hand, so resizing the walls means moving the door and roof too.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>Two kinds of hut: a square wooden one with a pyramid roof and a round one with a cone roof.</summary>
internal static class BeachHut
{
    public static Transform BuildSquare(Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = ShapeKit.Group(parent, "Hut", position, yawDegrees);
        ShapeKit.Shape(root, "Deck", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.1f, 0.3f), new Vector3(3.2f, 0.2f, 3.0f));
        // Spans y 0.2 to 2.0: it stands on the deck's top, and the roof's base starts where it
        // ends.
        ShapeKit.Solid(ShapeKit.Shape(root, "Walls", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 1.8f, 2.2f)));
        // The wall's face is at z -1.1, so the door stands out by 0.035 while its back stays sunk
        // in the wall.
        ShapeKit.Shape(root, "Door", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.85f, -1.11f), new Vector3(0.7f, 1.3f, 0.05f), castShadows: false);
        ShapeKit.Shape(root, "Window", PrimitiveShape.Box, BeachPalette.Teal, new Vector3(0.8f, 1.3f, -1.11f), new Vector3(0.5f, 0.45f, 0.05f), castShadows: false);
        // The pyramid mesh has its origin at the base, so y 2.0 is the eaves, not the middle.
        ShapeKit.Mesh(root, "Roof", BeachMeshes.Pyramid, BeachPalette.Thatch, new Vector3(0f, 2.0f, 0f), new Vector3(3.3f, 1.3f, 3.1f));
        return root;
    }

    public static Transform BuildRound(Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = ShapeKit.Group(parent, "Round Hut", position, yawDegrees);
        ShapeKit.Solid(ShapeKit.Shape(root, "Walls", PrimitiveShape.Cylinder, BeachPalette.Wood, new Vector3(0f, 0.8f, 0f), new Vector3(2.0f, 1.6f, 2.0f)));
        ShapeKit.Shape(root, "Band", PrimitiveShape.Cylinder, BeachPalette.Coral, new Vector3(0f, 1.35f, 0f), new Vector3(2.04f, 0.18f, 2.04f), castShadows: false);
        // The wall curves back to about z -0.95 at the door's edges, so the door's back at -0.93
        // leaves no gap.
        ShapeKit.Shape(root, "Door", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.65f, -0.98f), new Vector3(0.6f, 1.1f, 0.1f), castShadows: false);
        // Placed by its middle: 2.15 - 0.65 = 1.5, which overlaps the wall top at 1.6.
        ShapeKit.Shape(root, "Roof", PrimitiveShape.Cone, BeachPalette.Thatch, new Vector3(0f, 2.15f, 0f), new Vector3(2.9f, 1.3f, 2.9f));
        return root;
    }
}

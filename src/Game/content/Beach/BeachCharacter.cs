/*
 * Puts the figure together from coloured primitives under one root whose origin is at the feet, so
 * a caller places it by a point on the ground. BeachPlayer hangs that root under the player object
 * and hands it to the walker as the visual. The shapes are not made solid here; the colliding body
 * is the caller's job.
 */
using System.Numerics;
using Shoreline.Engine;

/// <summary>The player's look: a capsule body with a round head, short legs and arms, facing its local +Z.</summary>
internal static class BeachCharacter
{
    public static Transform Build(Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = ShapeKit.Group(parent, "Character", position, yawDegrees);
        ShapeKit.Shape(root, "Leg L", PrimitiveShape.Capsule, BeachPalette.Skin, new Vector3(-0.16f, 0.3f, 0f), new Vector3(0.2f, 0.16f, 0.2f), castShadows: false);
        ShapeKit.Shape(root, "Leg R", PrimitiveShape.Capsule, BeachPalette.Skin, new Vector3(0.16f, 0.3f, 0f), new Vector3(0.2f, 0.16f, 0.2f), castShadows: false);
        ShapeKit.Shape(root, "Shorts", PrimitiveShape.Capsule, BeachPalette.Shorts, new Vector3(0f, 0.6f, 0f), new Vector3(0.62f, 0.2f, 0.5f), castShadows: false);
        // The torso is the one shape that leaves shadow casting on, so it stands in for the whole
        // figure's shadow.
        ShapeKit.Shape(root, "Body", PrimitiveShape.Capsule, BeachPalette.Shirt, new Vector3(0f, 0.92f, 0f), new Vector3(0.64f, 0.34f, 0.52f));
        // Opposite Z angles mirror the arms: -12 tips this one's top towards +X, into the body, so
        // the hand end swings outwards.
        ShapeKit.Shape(root, "Arm L", PrimitiveShape.Capsule, BeachPalette.Skin, new Vector3(-0.42f, 0.92f, 0f), new Vector3(0.17f, 0.25f, 0.17f), new Vector3(0f, 0f, -12f), castShadows: false);
        ShapeKit.Shape(root, "Arm R", PrimitiveShape.Capsule, BeachPalette.Skin, new Vector3(0.42f, 0.92f, 0f), new Vector3(0.17f, 0.25f, 0.17f), new Vector3(0f, 0f, 12f), castShadows: false);

        // The offsets below are from the head's centre, not the feet, so moving or turning this
        // group carries the whole face.
        var head = ShapeKit.Group(root, "Head", new Vector3(0f, 1.62f, 0f));
        ShapeKit.Shape(head, "Face", PrimitiveShape.Sphere, BeachPalette.Skin, Vector3.Zero, new Vector3(0.62f), castShadows: false);
        ShapeKit.Shape(head, "Hair", PrimitiveShape.Sphere, BeachPalette.Hair, new Vector3(0f, 0.12f, -0.05f), new Vector3(0.64f, 0.46f, 0.62f), castShadows: false);
        ShapeKit.Shape(head, "Eye L", PrimitiveShape.Sphere, BeachPalette.Eye, new Vector3(-0.12f, 0.0f, 0.28f), new Vector3(0.08f, 0.11f, 0.05f), castShadows: false);
        ShapeKit.Shape(head, "Eye R", PrimitiveShape.Sphere, BeachPalette.Eye, new Vector3(0.12f, 0.0f, 0.28f), new Vector3(0.08f, 0.11f, 0.05f), castShadows: false);
        // The face sphere curves away to the sides, so the cheeks at x 0.2 need a smaller z than
        // the eyes, 0.24 against 0.28.
        ShapeKit.Shape(head, "Cheek L", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(-0.2f, -0.1f, 0.24f), new Vector3(0.09f, 0.05f, 0.04f), castShadows: false);
        ShapeKit.Shape(head, "Cheek R", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(0.2f, -0.1f, 0.24f), new Vector3(0.09f, 0.05f, 0.04f), castShadows: false);
        return root;
    }
}

/*
 * Assembles a character from primitive shapes and attaches the components that animate it. Build
 * makes the transform tree first, because the rig is then filled with its joints. Legs hang from
 * the root while arms and head hang from the torso, so moving the torso carries the upper body and
 * leaves the legs in place. Callers use the returned handle to add parts, as HiredWorker does with
 * its uniform and mop.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>What a built character is made of: its root (facing local +Z), the animator that poses it and its rig.</summary>
internal readonly record struct CharacterHandle(Transform Root, Animator Animator, CharacterRig Rig);

/// <summary>
/// A beach character's look: a capsule body with a round head, short legs and arms. Legs hang from
/// hip pivots and arms from shoulder pivots, so the poser swings them at the joints.
/// </summary>
internal sealed record Character
{
    /// <summary>
    /// HiredWorker leaves this and Yaw at zero, because the object it builds the character under
    /// already carries the place and facing.
    /// </summary>
    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    public Color Skin { get; init; } = BeachPalette.Skin;
    public Color Shirt { get; init; } = BeachPalette.Shirt;
    public Color Shorts { get; init; } = BeachPalette.Shorts;
    public Color Hair { get; init; } = BeachPalette.Hair;

    public static CharacterHandle Build(SceneBuilder b, Character look)
    {
        var root = b.Group("Character", look.At, look.Yaw);
        var hipL = Limb(root, "Hip L", new Vector3(-0.16f, 0.46f, 0f), "Leg L", new Vector3(0.2f, 0.16f, 0.2f), 0f, look.Skin);
        var hipR = Limb(root, "Hip R", new Vector3(0.16f, 0.46f, 0f), "Leg R", new Vector3(0.2f, 0.16f, 0.2f), 0f, look.Skin);

        // The torso's origin is the root's own, so heights below it count from the root and a tilt
        // pivots there, not at the waist.
        var torso = ShapeKit.Group(root, "Torso", Vector3.Zero);
        ShapeKit.Shape(torso, "Shorts", PrimitiveShape.Capsule, look.Shorts, new Vector3(0f, 0.6f, 0f), new Vector3(0.62f, 0.2f, 0.5f), castShadows: false);
        // The one shape here that leaves castShadows at its default; the others switch it off.
        ShapeKit.Shape(torso, "Body", PrimitiveShape.Capsule, look.Shirt, new Vector3(0f, 0.92f, 0f), new Vector3(0.64f, 0.34f, 0.52f));
        // Negative splay swings the left arm towards -X: its centre, 0.18 below the shoulder,
        // moves about 0.04 outwards, from x -0.4 to -0.44. The right arm mirrors it.
        var armL = Limb(torso, "Shoulder L", new Vector3(-0.4f, 1.12f, 0f), "Arm L", new Vector3(0.17f, 0.25f, 0.17f), -12f, look.Skin);
        var armR = Limb(torso, "Shoulder R", new Vector3(0.4f, 1.12f, 0f), "Arm R", new Vector3(0.17f, 0.25f, 0.17f), 12f, look.Skin);

        // HiredWorker places its cap at this same 1.62 under the torso, so change both together.
        var head = ShapeKit.Group(torso, "Head", new Vector3(0f, 1.62f, 0f));
        ShapeKit.Shape(head, "Face", PrimitiveShape.Sphere, look.Skin, Vector3.Zero, new Vector3(0.62f), castShadows: false);
        ShapeKit.Shape(head, "Hair", PrimitiveShape.Sphere, look.Hair, new Vector3(0f, 0.12f, -0.05f), new Vector3(0.64f, 0.46f, 0.62f), castShadows: false);
        ShapeKit.Shape(head, "Eye L", PrimitiveShape.Sphere, BeachPalette.Eye, new Vector3(-0.12f, 0.0f, 0.28f), new Vector3(0.08f, 0.11f, 0.05f), castShadows: false);
        ShapeKit.Shape(head, "Eye R", PrimitiveShape.Sphere, BeachPalette.Eye, new Vector3(0.12f, 0.0f, 0.28f), new Vector3(0.08f, 0.11f, 0.05f), castShadows: false);
        ShapeKit.Shape(head, "Cheek L", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(-0.2f, -0.1f, 0.24f), new Vector3(0.09f, 0.05f, 0.04f), castShadows: false);
        ShapeKit.Shape(head, "Cheek R", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(0.2f, -0.1f, 0.24f), new Vector3(0.09f, 0.05f, 0.04f), castShadows: false);

        var go = root.GameObject;
        var animator = go.AddComponent<Animator>(a => a.Controller = CharacterAnimation.Controller);
        var rig = go.AddComponent<CharacterRig>(r =>
        {
            // These are pivots, not the visible shapes, so turning one swings its limb about the
            // joint. HiredWorker relies on Body and ArmRight being set.
            r.Body = torso;
            r.Head = head;
            r.LegLeft = hipL;
            r.LegRight = hipR;
            r.ArmLeft = armL;
            r.ArmRight = armR;
        });
        go.AddComponent<CharacterPoser>();
        go.AddComponent<CharacterStepObserver>();
        return new CharacterHandle(root, animator, rig);
    }

    /// <summary>A joint pivot with its limb hanging below it, tilted outwards by <paramref name="splay"/> degrees.</summary>
    private static Transform Limb(Transform parent, string joint, Vector3 at, string name, Vector3 size, float splay, Color skin)
    {
        var pivot = ShapeKit.Group(parent, joint, at);
        pivot.LocalEulerAngles = new Vector3(0f, 0f, splay);
        ShapeKit.Shape(pivot, name, PrimitiveShape.Capsule, skin, new Vector3(0f, -0.18f, 0f), size, castShadows: false);
        // The pivot already holds the splay, so an arm rests at 12 degrees either way, not zero.
        return pivot;
    }
}

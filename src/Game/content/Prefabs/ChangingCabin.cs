using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built cabin is made of: the room, its cleanable parts, its door and its sign.</summary>
internal readonly record struct ChangingCabinHandle(Transform Root, ChangingRoom Room, IReadOnlyList<CleanableObject> Cleanables, DoorController Door, GameObject Sign);

/// <summary>
/// A changing cabin: three walls and a front with a swinging door (its opening faces local -Z),
/// inside a bench, a mirror and the floor, each of which a customer leaves dirty and a cleaner
/// cleans by standing at it. Dirt and a ring show while a part is dirty; a sign over the roof asks
/// for cleaning while the room is.
/// </summary>
internal sealed record ChangingCabin
{
    public Vector3 At { get; init; }
    public float Yaw { get; init; }
    public UnlockId? Unlock { get; init; }
    public Color WallColour { get; init; } = BeachPalette.Cabin;
    public Color TrimColour { get; init; } = BeachPalette.White;

    /// <summary>Seconds after the last one leaves the doorway before the door swings shut.</summary>
    public float DoorCloseDelay { get; init; } = 1.5f;

    // Wide enough inside and at the door for a customer and a cleaner to walk in around each other.
    private const float Half = 1.3f;
    private const float WallHeight = 2.3f;
    private const float DoorWidth = 1.5f;

    /// <summary>A part of the room: what it looks like, where a cleaner stands for it, how big that place is.</summary>
    private readonly record struct Part(string Name, Vector3 At, Vector3 ZoneSize, Vector3 DirtAt);

    private static readonly Part[] Parts =
    [
        new("Bench", new Vector3(0f, 0f, 0.7f), new Vector3(2.0f, 2f, 1.0f), new Vector3(0f, 0.47f, 0.98f)),
        new("Mirror", new Vector3(-0.6f, 0f, -0.3f), new Vector3(1.2f, 2f, 1.2f), new Vector3(-1.16f, 1.3f, -0.2f)),
        new("Floor", new Vector3(0.6f, 0f, -0.3f), new Vector3(1.2f, 2f, 1.2f), new Vector3(0.5f, 0.02f, -0.4f)),
    ];

    public static ChangingCabinHandle Build(SceneBuilder b, ChangingCabin cabin)
    {
        var root = b.Group("Changing Cabin", cabin.At, cabin.Yaw);
        Walls(root, cabin);
        ShapeKit.Shape(root, "Bench", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, 0.22f, 0.98f), new Vector3(1.6f, 0.44f, 0.36f));
        ShapeKit.Shape(root, "Mirror", PrimitiveShape.Box, BeachPalette.Sky, new Vector3(-1.19f, 1.3f, -0.2f), new Vector3(0.04f, 0.7f, 0.5f), castShadows: false);

        var cleanables = new CleanableObject[Parts.Length];
        for (int i = 0; i < Parts.Length; i++) cleanables[i] = Cleanable(root, Parts[i]);
        var changingPoint = ShapeKit.Group(root, "Changing Point", new Vector3(0f, 0f, 0.2f));
        var room = root.GameObject.AddComponent<ChangingRoom>(r =>
        {
            r._changingPoint = changingPoint;
            r._cleanableObjects = cleanables;
        });

        var door = Door(root, cabin);
        var sign = Sign(root, room);
        b.Unlockable(cabin.Unlock, root);
        return new ChangingCabinHandle(root, room, cleanables, door, sign);
    }

    private static void Walls(Transform root, ChangingCabin cabin)
    {
        float y = WallHeight * 0.5f, t = 0.16f, side = (2f * Half - DoorWidth) * 0.5f;
        Wall(root, "Back", new Vector3(0f, y, Half), new Vector3(2f * Half + t, WallHeight, t), cabin.WallColour);
        Wall(root, "Left", new Vector3(-Half, y, 0f), new Vector3(t, WallHeight, 2f * Half), cabin.WallColour);
        Wall(root, "Right", new Vector3(Half, y, 0f), new Vector3(t, WallHeight, 2f * Half), cabin.WallColour);
        Wall(root, "Front L", new Vector3(-Half + side * 0.5f, y, -Half), new Vector3(side + t, WallHeight, t), cabin.WallColour);
        Wall(root, "Front R", new Vector3(Half - side * 0.5f, y, -Half), new Vector3(side + t, WallHeight, t), cabin.WallColour);
        ShapeKit.Shape(root, "Lintel", PrimitiveShape.Box, cabin.TrimColour, new Vector3(0f, WallHeight - 0.1f, -Half), new Vector3(2f * Half + t, 0.2f, t + 0.02f), castShadows: false);
        ShapeKit.Shape(root, "Stripe", PrimitiveShape.Box, cabin.TrimColour, new Vector3(0f, 0.9f, Half + 0.01f), new Vector3(2f * Half + t, 0.22f, t), castShadows: false);
        ShapeKit.Mesh(root, "Roof", BeachMeshes.Pyramid, BeachPalette.Thatch, new Vector3(0f, WallHeight, 0f), new Vector3(2f * Half + 0.7f, 1f, 2f * Half + 0.7f));
    }

    private static void Wall(Transform root, string name, Vector3 at, Vector3 size, Color colour) =>
        ShapeKit.Solid(ShapeKit.Shape(root, name, PrimitiveShape.Box, colour, at, size));

    /// <summary>A part's place, with brown spots and a ring that show while it is dirty.</summary>
    private static CleanableObject Cleanable(Transform root, Part part)
    {
        var go = ShapeKit.Group(root, part.Name + " Spot", part.At).GameObject;
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, part.ZoneSize.Y * 0.5f, 0f);
            c.Size = part.ZoneSize;
        });
        var cleanable = go.AddComponent<CleanableObject>();
        var dirty = ShapeKit.Group(root, part.Name + " Dirt", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            var spot = part.DirtAt + new Vector3(0.18f * (i - 1), 0.02f * i, 0.1f * ((i & 1) * 2 - 1));
            ShapeKit.Shape(dirty, "Spot", PrimitiveShape.Sphere, BeachPalette.Coconut.WithAlpha(0.85f), spot, new Vector3(0.22f, 0.05f, 0.18f), castShadows: false);
        }
        var ring = WorldBadge.Ring(dirty, "Cleaning Ring", part.DirtAt.Y + 1.2f, BeachPalette.Sky, side: 90f);
        ring.Canvas.Transform.LocalPosition = part.DirtAt with { Y = 0f };
        dirty.GameObject.SetActive(false);
        go.AddComponent<UI_CleanableObject>(u =>
        {
            u._cleanableObject = cleanable;
            u._fillImage = ring.Fill;
            u._scaleTransform = ring.Face.Transform;
            u._parentObject = dirty.GameObject;
            u._scaleUpSettings = new ObjectScaleTweenSettings { Duration = 0.2f, EndScale = new Vector3(1.25f) };
            u._scaleDownSettings = new ObjectScaleTweenSettings { Duration = 0.2f, EndScale = Vector3.One };
        });
        go.AddComponent<CleanableObject_Effects>(e =>
        {
            e._cleanableObject = cleanable;
            e._effectPoint = go.Transform;
            e._playableId = EffectIds.Sparkle;
            e._progressAudioId = AudioIds.Whoosh;
            e._completeAudioId = AudioIds.Pop;
        });
        return cleanable;
    }

    /// <summary>The door leaf hangs from the doorway's left post and swings inwards, away from whoever comes in.</summary>
    private static DoorController Door(Transform root, ChangingCabin cabin)
    {
        var hinge = ShapeKit.Group(root, "Door Hinge", new Vector3(-DoorWidth * 0.5f, 0f, -Half));
        ShapeKit.Shape(hinge, "Door", PrimitiveShape.Box, cabin.TrimColour, new Vector3(DoorWidth * 0.5f, 0.95f, 0f), new Vector3(DoorWidth - 0.04f, 1.8f, 0.06f));
        ShapeKit.Shape(hinge, "Handle", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(DoorWidth * 0.85f, 0.95f, -0.05f), new Vector3(0.08f), castShadows: false);
        var doorway = ShapeKit.Group(root, "Doorway", new Vector3(0f, 0f, -Half)).GameObject;
        doorway.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1f, 0f);
            c.Size = new Vector3(DoorWidth + 0.2f, 2f, 1.6f);
        });
        var counter = doorway.AddComponent<TriggerCounter>(t =>
        {
            t._triggerType = SimpleTrigger.TriggerType.Layer;
            t._triggerLayerMask = LayerMask.FromLayers(GameLayers.Player, GameLayers.Character);
        });
        return doorway.AddComponent<DoorController>(d =>
        {
            d._triggerCounter = counter;
            d._doorTransform = hinge;
            d._invertDirection = true;
            d._closeDelay = cabin.DoorCloseDelay;
            d._openDuration = 0.35f;
            d._closeDuration = 0.45f;
        });
    }

    /// <summary>A bubble over the roof with a drop in it, shown while the room waits to be cleaned.</summary>
    private static GameObject Sign(Transform root, ChangingRoom room)
    {
        var sign = ShapeKit.Group(root, "Clean Sign", new Vector3(0f, 3.6f, 0f));
        ShapeKit.Shape(sign, "Bubble", PrimitiveShape.Sphere, BeachPalette.White, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.2f), castShadows: false);
        ShapeKit.Shape(sign, "Drop", PrimitiveShape.Sphere, BeachPalette.Sky, new Vector3(0f, -0.05f, -0.08f), new Vector3(0.32f, 0.4f, 0.1f), castShadows: false);
        ShapeKit.Shape(sign, "Drop Tip", PrimitiveShape.Cone, BeachPalette.Sky, new Vector3(0f, 0.2f, -0.08f), new Vector3(0.22f, 0.22f, 0.1f), castShadows: false);
        sign.GameObject.SetActive(false);
        root.GameObject.AddComponent<ChangingRoom_CleanSign>(c =>
        {
            c._changingRoom = room;
            c._signObject = sign.GameObject;
        });
        return sign.GameObject;
    }
}

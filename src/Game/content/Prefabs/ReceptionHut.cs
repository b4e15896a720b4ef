using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Paths;
using Shoreline.Engine.Physics;

/// <summary>What a built reception is made of, for the level to wire and for checks.</summary>
internal readonly record struct ReceptionHutHandle(
    Transform Root,
    Queue_Reception Queue,
    ModularTrigger DeskZone,
    MoneyPileHandles MoneyPile,
    UI_ReceptionWarningDisplay Warning);

/// <summary>
/// The reception: a counter in front of a hut. Staff stands in the zone between counter and hut;
/// customers line up in front of the counter along the queue path (local space, ending at the
/// counter) and pay onto the money pile beside it. A ring over the counter fills while a customer
/// registers; a bubble over the hut says when the desk lacks boards or rooms.
/// </summary>
internal sealed record ReceptionHut
{
    public Vector3 At { get; init; }

    /// <summary>Degrees about the vertical; the counter faces local -Z.</summary>
    public float Yaw { get; init; }

    public UnlockId? Unlock { get; init; }

    /// <summary>The line customers stand in, local to the hut, its last point at the counter.</summary>
    public IReadOnlyList<Vector3> Line { get; init; } = [new(0f, 0f, -7f), new(0f, 0f, -0.85f)];

    public float Spacing { get; init; } = 1.4f;

    /// <summary>Seconds between two bills of one customer.</summary>
    public float BillInterval { get; init; } = 0.2f;

    /// <summary>Seconds the registering ring takes to fill.</summary>
    public float RegisterTime { get; init; } = 1.5f;

    /// <summary>How long the desk must lack boards or rooms before the bubble pops up.</summary>
    public float WarningDelay { get; init; } = 3f;

    /// <summary>Where the money pile lies, local to the hut.</summary>
    public Vector3 MoneyPileAt { get; init; } = new(2.1f, 0f, 0.6f);

    /// <summary>Bills shown at most; more add to the value of the bottom one.</summary>
    public int MoneyPileVisible { get; init; } = 18;

    /// <summary>The pile's key in the level's save database.</summary>
    public string MoneyPileSaveKey { get; init; } = "receptionMoney";

    public const float DeskZoneDepth = 1.1f;

    public static ReceptionHutHandle Build(SceneBuilder b, ReceptionHut reception, Transform spawnPoint)
    {
        var root = b.Group("Reception", reception.At, reception.Yaw);
        Hut.Build(b.Under(root), new Hut { At = new Vector3(0f, 0f, 2.7f) });
        ShapeKit.Solid(ShapeKit.Shape(root, "Counter", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1f, 0.6f)));
        ShapeKit.Shape(root, "Counter Top", PrimitiveShape.Box, BeachPalette.Coral, new Vector3(0f, 1.03f, 0f), new Vector3(2.6f, 0.08f, 0.8f));
        ShapeKit.Shape(root, "Bell", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(0.8f, 1.12f, 0f), new Vector3(0.16f, 0.1f, 0.16f), castShadows: false);

        var zone = Zone(root, "Desk Zone", new Vector3(0f, 1f, 0.3f + DeskZoneDepth * 0.5f), new Vector3(2.2f, 2f, DeskZoneDepth));
        var deskZone = zone.AddComponent<ModularTrigger>();
        // Customers' bills, kept across sessions; the player collects them by stepping in.
        var pile = MoneyPile.Build(b.Under(root), new MoneyPile
        {
            At = reception.MoneyPileAt,
            VisibleCapacity = reception.MoneyPileVisible,
            SaveKey = reception.MoneyPileSaveKey,
        });

        var line = new Vector3[reception.Line.Count];
        for (int i = 0; i < line.Length; i++) line[i] = root.TransformPoint(reception.Line[i]);
        var ring = WorldBadge.Ring(root, "Registering Ring", 2.1f, BeachPalette.Leaf.WithAlpha(0.9f), plain: true);
        var queue = root.GameObject.AddComponent<Queue_Reception>(q =>
        {
            q._bezierPath = BezierPath.FromWaypoints(line);
            q._distanceBetweenActors = reception.Spacing;
            q._trigger = deskZone;
            q._resourceDropInterval = reception.BillInterval;
            q._actorSpawnPoint = spawnPoint;
            q._registerTime = new FloatReference { _value = reception.RegisterTime };
            q._moneyStack = pile.Stack;
        });
        ring.Canvas.GameObject.AddComponent<UI_Reception_ProgressDisplay>(p =>
        {
            p._reception = queue;
            p._fillImage = ring.Fill;
        });
        var warning = Warning(root, reception);
        b.Unlockable(reception.Unlock, root);
        return new ReceptionHutHandle(root, queue, deskZone, pile, warning);
    }

    /// <summary>Links the desk to the rack its customers take boards from.</summary>
    public static void ServeFrom(ReceptionHutHandle reception, ItemStorage storage)
    {
        reception.Queue._storage = storage;
        reception.Warning._resourceStack = storage.ItemStack;
    }

    private static GameObject Zone(Transform root, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
        });
        return go;
    }

    private static UI_ReceptionWarningDisplay Warning(Transform root, ReceptionHut reception)
    {
        var holder = ShapeKit.Group(root, "Warning", new Vector3(0f, 0f, 2.7f));
        var content = ShapeKit.Group(holder, "Bubble", Vector3.Zero).GameObject;
        var noBoards = WorldBadge.Bubble(content.Transform, "No Boards", 4.2f, "board", "No boards!", BeachPalette.Coral);
        var noRooms = WorldBadge.Bubble(content.Transform, "No Rooms", 4.2f, "lock", "No rooms!", BeachPalette.Teal);
        content.SetActive(false);
        var notice = holder.GameObject.AddComponent<UI_ReceptionWarningNotice>(n => n._content = content);
        return holder.GameObject.AddComponent<UI_ReceptionWarningDisplay>(w =>
        {
            w._notification = notice;
            w._delay = reception.WarningDelay;
            w._noBoardsObject = noBoards.Canvas.GameObject;
            w._noRoomsObject = noRooms.Canvas.GameObject;
        });
    }
}

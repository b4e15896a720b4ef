using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>The jobs a hired worker can be taken on for.</summary>
internal enum HiredWorkerKind
{
    /// <summary>Cleans dirty changing cabins.</summary>
    Cleaner,

    /// <summary>Carries boards from the deposits back to the rack.</summary>
    BoardCarrier,
}

/// <summary>What a built worker is made of: its place (which holds the waiting point), the walking character and its job.</summary>
internal readonly record struct HiredWorkerHandle(
    Transform Root,
    Transform WaitingPoint,
    Transform Character,
    CharacterControllerDestination Controller,
    HiredWorkerBehaviour Behaviour,
    Worker_Cleaner? Cleaner,
    Worker_ItemStorage? Carrier,
    ItemObjectCarrier? Boards);

/// <summary>
/// A member of staff the beach hires: a beach character in the staff uniform (a red tee with a
/// white badge and a red cap, unlike any customer's clothes), who waits at its place and, hired,
/// does one job: a cleaner (with a mop) cleans the cabins, a board carrier brings boards back to
/// the rack in a pile before its chest. Hidden until its unlock entry is unlocked.
/// </summary>
internal sealed record HiredWorker
{
    public static readonly Color StaffRed = Color.FromHex("#E63946");

    /// <summary>Where the worker stands while there is nothing to do, and where it starts.</summary>
    public Vector3 At { get; init; }

    /// <summary>Facing at the start, degrees about the vertical (180 faces the camera).</summary>
    public float Yaw { get; init; } = 180f;

    public HiredWorkerKind Kind { get; init; }

    /// <summary>The entry that hires the worker; none has it at work from the start.</summary>
    public UnlockId? Unlock { get; init; }

    /// <summary>Metres per second; a little slower than the player.</summary>
    public float WalkSpeed { get; init; } = 3f;

    /// <summary>Clean level added per second at a dirty part (0.5 cleans a part in 2 seconds).</summary>
    public float CleaningSpeed { get; init; } = 0.5f;

    /// <summary>Boards carried at once.</summary>
    public int Capacity { get; init; } = 3;

    /// <summary>Among carriers in one zone a strictly higher priority is served first; the player's is higher.</summary>
    public int Priority { get; init; }

    public Color Uniform { get; init; } = StaffRed;
    public Color Cap { get; init; } = StaffRed;
    public Color Trim { get; init; } = BeachPalette.White;
    public Color Shorts { get; init; } = BeachPalette.Navy;
    public Color Skin { get; init; } = BeachPalette.Skin;
    public Color Hair { get; init; } = BeachPalette.Hair;

    public string Name => Kind == HiredWorkerKind.Cleaner ? "Hired Cleaner" : "Hired Board Carrier";

    public static HiredWorkerHandle Build(SceneBuilder b, HiredWorker worker)
    {
        var root = b.Group(worker.Name, worker.At);
        var waitingPoint = ShapeKit.Group(root, "Waiting Point", Vector3.Zero);

        var go = new GameObject(worker.Name) { Layer = GameLayers.Character };
        go.Transform.SetParent(root, worldPositionStays: false);
        go.Transform.LocalRotation = MathUtil.FromEuler(0f, worker.Yaw, 0f);
        var look = Character.Build(b.Under(go.Transform), new Character
        {
            Skin = worker.Skin,
            Hair = worker.Hair,
            Shirt = worker.Uniform,
            Shorts = worker.Shorts,
        });
        Dress(look, worker);

        var mover = Walker.Equip(go, look, worker.WalkSpeed).Mover;

        var handle = worker.Kind == HiredWorkerKind.Cleaner
            ? Cleaner(root, go, look, worker, waitingPoint, mover)
            : Carrier(root, go, worker, waitingPoint, mover);
        b.Unlockable(worker.Unlock, root);
        return handle;
    }

    /// <summary>A cleaner's shift: find a dirty room, clean it.</summary>
    public static Worker_Cleaner_StateMachine CleanerShift(Worker_Cleaner_Behaviour owner) => new()
    {
        _stateArray =
        [
            new Worker_Cleaner_FindRoomState { _cleanerBehaviour = owner },
            new Worker_Cleaner_CleanRoomState { _cleanerBehaviour = owner },
        ],
    };

    /// <summary>A board carrier's shift: find a deposit with boards, take them, bring them to the rack.</summary>
    public static Worker_Storage_StateMachine CarrierShift(Worker_ItemStorage_Behaviour owner) => new()
    {
        _stateArray =
        [
            new Worker_ItemStorage_FindDepositState { _storageWorkerBehaviour = owner },
            new Worker_Storage_PickItemsState { _storageWorkerBehaviour = owner },
            new Worker_Storage_PutItemsAtStorageState { _storageWorkerBehaviour = owner },
        ],
    };

    private static HiredWorkerHandle Cleaner(Transform root, GameObject go, CharacterHandle look, HiredWorker worker, Transform waitingPoint, CharacterControllerDestination mover)
    {
        var cleaner = go.AddComponent<Worker_Cleaner>(c => c._cleaningSpeed = new FloatReference { _value = worker.CleaningSpeed });
        var behaviour = go.AddComponent<Worker_Cleaner_Behaviour>(w =>
        {
            w._waitingPoint = waitingPoint;
            w._controller = mover;
            w._stateMachine = CleanerShift(w);
        });
        Mop(look.Rig.ArmRight!, worker);
        return new HiredWorkerHandle(root, waitingPoint, go.Transform, mover, behaviour, cleaner, null, null);
    }

    private static HiredWorkerHandle Carrier(Transform root, GameObject go, HiredWorker worker, Transform waitingPoint, CharacterControllerDestination mover)
    {
        var boards = CarriedBoardPile.Build(go.Transform, worker.Capacity);
        var carrier = go.AddComponent<Worker_ItemStorage>(w =>
        {
            w._carrier = boards;
            w._priority = worker.Priority;
        });
        var behaviour = go.AddComponent<Worker_ItemStorage_Behaviour>(w =>
        {
            w._worker = carrier;
            w._waitingPoint = waitingPoint;
            w._controller = mover;
            w._stateMachine = CarrierShift(w);
        });
        return new HiredWorkerHandle(root, waitingPoint, go.Transform, mover, behaviour, null, carrier, boards);
    }

    /// <summary>The staff look over the character: a badge on the tee, sleeves and a cap with a light button.</summary>
    private static void Dress(CharacterHandle look, HiredWorker worker)
    {
        var torso = look.Rig.Body!;
        var uniform = ShapeKit.Group(torso, "Uniform", Vector3.Zero);
        ShapeKit.Shape(uniform, "Sleeve L", PrimitiveShape.Sphere, worker.Uniform, new Vector3(-0.38f, 1.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f), castShadows: false);
        ShapeKit.Shape(uniform, "Sleeve R", PrimitiveShape.Sphere, worker.Uniform, new Vector3(0.38f, 1.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f), castShadows: false);
        ShapeKit.Shape(uniform, "Badge", PrimitiveShape.Box, worker.Trim, new Vector3(0.14f, 1.02f, 0.27f), new Vector3(0.16f, 0.1f, 0.03f), castShadows: false);
        var head = ShapeKit.Group(uniform, "Cap", new Vector3(0f, 1.62f, 0f));
        ShapeKit.Shape(head, "Crown", PrimitiveShape.Sphere, worker.Cap, new Vector3(0f, 0.2f, 0f), new Vector3(0.66f, 0.36f, 0.66f), castShadows: false);
        ShapeKit.Shape(head, "Peak", PrimitiveShape.Box, worker.Cap, new Vector3(0f, 0.18f, 0.34f), new Vector3(0.42f, 0.04f, 0.24f), castShadows: false);
        ShapeKit.Shape(head, "Button", PrimitiveShape.Sphere, worker.Trim, new Vector3(0f, 0.39f, 0f), new Vector3(0.1f), castShadows: false);
    }

    /// <summary>A mop held in the right hand, swinging with the arm.</summary>
    private static void Mop(Transform arm, HiredWorker worker)
    {
        var mop = ShapeKit.Group(arm, "Mop", new Vector3(0f, -0.34f, 0.08f));
        ShapeKit.Shape(mop, "Handle", PrimitiveShape.Cylinder, BeachPalette.Wood, new Vector3(0f, 0.1f, 0f), new Vector3(0.05f, 1.1f, 0.05f), castShadows: false);
        ShapeKit.Shape(mop, "Head", PrimitiveShape.Box, worker.Trim, new Vector3(0f, -0.46f, 0f), new Vector3(0.34f, 0.1f, 0.14f));
    }
}

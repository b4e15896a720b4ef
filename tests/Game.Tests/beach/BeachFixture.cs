using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Paths;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Stacks;

namespace Shoreline.Game.Tests.Beach;

/// <summary>
/// A small beach in a headless world: open ground, the registry and inventory, and builders for
/// each kind of station and for customers, each configured before its creation runs. Stations are
/// plain boxes at the given places; trigger zones are 2 m cubes.
/// </summary>
internal sealed class BeachFixture
{
    public readonly World World;
    public readonly ItemFixture Items;
    public readonly BeachManager Registry;
    public readonly InventoryManager Inventory;
    public readonly Transform DisappearPoint;
    private readonly Transform _templates;

    public BeachFixture(int seed = 1, string? dataPath = null, Action? beforeManagers = null)
    {
        World = TestWorld.Create(seed, dataPath);
        beforeManagers?.Invoke();
        var ground = new GameObject("ground").AddComponent<NavSurface>();
        ground.Size = new Vector2(80f, 80f);
        Items = new ItemFixture();
        Items.Board.BasePrice = 100;
        Items.Board.PriceIncreasePerBought = 50;
        Items.Board.IncomeBillCount = 3;
        Items.Board.IncomeBillValue = 5;
        DisappearPoint = Point("disappear", new Vector3(-20f, 0f, -20f));
        Registry = new GameObject("beach").AddComponent<BeachManager>(m => m._customerDisappearPoint = DisappearPoint);
        Inventory = new GameObject("inventory").AddComponent<InventoryManager>();
        var templates = new GameObject("templates");
        templates.SetActive(false);
        _templates = templates.Transform;
        Money = EconomyAssets.Of(World).Money;
        MoneyPoolBuilder.Build(new GameObject("pools").Transform, EconomyAssets.Of(World));
    }

    /// <summary>The run's money; bills customers pay come from its pool.</summary>
    public readonly Resource Money;

    /// <summary>A pile of bills for a desk, its flights a tenth of a second.</summary>
    public MultiColumnResourceStack MoneyPile(Vector3 at) =>
        Placed("money pile", at).AddComponent<MultiColumnResourceStack>(s => s._receiveAnimationSettings = StackFixture.Glide(0.1f));

    public static GameObject Placed(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go;
    }

    public static Transform Point(string name, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>A 2 m trigger cube at <paramref name="at"/>, with a component that listens to it.</summary>
    public static T Zone<T>(string name, Vector3 at, Action<T>? configure = null, float size = 2f) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(size);
        });
        return go.AddComponent<T>(c => configure?.Invoke(c));
    }

    /// <summary>Something with a body that can stand in zones, carrying the given abilities.</summary>
    public static GameObject Body(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        return go;
    }

    public static Worker_Cleaner Cleaner(Vector3 at, float speed = 0.5f, bool isPlayer = false) =>
        Body("cleaner", at).AddComponent<Worker_Cleaner>(c =>
        {
            c._cleaningSpeed = new FloatReference { _value = speed };
            c._isPlayer = isPlayer;
        });

    public static Worker_Reception Staff(Vector3 at) => Body("staff", at).AddComponent<Worker_Reception>();

    /// <summary>A carrier that stands in zones and holds up to <paramref name="capacity"/> items.</summary>
    public Worker_ItemStorage Carrier(Vector3 at, int capacity = 5, int priority = 0)
    {
        var carrier = ItemFixture.Carrier(capacity);
        carrier.Transform.Position = at;
        carrier.GameObject.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        return carrier.GameObject.AddComponent<Worker_ItemStorage>(w =>
        {
            w._carrier = carrier;
            w._priority = priority;
        });
    }

    public ChangingRoom Room(Vector3 at, int objects = 1)
    {
        var cleanables = new CleanableObject[objects];
        for (int i = 0; i < objects; i++) cleanables[i] = Zone<CleanableObject>("cleanable", at + new Vector3(3f * i, 0f, 3f));
        var changingPoint = Point("changing point", at);
        return Placed("room", at).AddComponent<ChangingRoom>(r =>
        {
            r._changingPoint = changingPoint;
            r._cleanableObjects = cleanables;
        });
    }

    public ItemStorage Storage(Vector3 at, float interval = 0.5f)
    {
        var go = new GameObject("storage");
        go.Transform.Position = at;
        var stack = go.AddComponent<SCStack_ItemObject>(s => s._receiveAnimationSettings = StackFixture.Glide(0.1f));
        var zone = Zone<ModularTrigger>("storage zone", at);
        var pickup = Point("pickup", at + new Vector3(0f, 0f, -1.5f));
        return go.AddComponent<ItemStorage>(s =>
        {
            s._config = new ItemStorageConfigSO { _receiveInterval = interval };
            s._itemStack = stack;
            s._trigger = zone;
            s._pickupPoint = pickup;
        });
    }

    public ItemDeposit Deposit(Vector3 at, bool designated = true)
    {
        var holder = ItemFixture.Carrier(20);
        holder.Transform.Position = at;
        var stand = Point("stand", at + new Vector3(0f, 0f, -1.5f));
        var deposit = holder.GameObject.AddComponent<ItemDeposit>(d =>
        {
            d._itemHolder = holder;
            d._standPoint = stand;
        });
        if (designated) Registry._itemDeposit = deposit;
        return deposit;
    }

    /// <summary>The deposit's giver, its zone over the stand point, handing a board every <paramref name="interval"/> seconds.</summary>
    public static ItemDeposit_ItemGiver Giver(ItemDeposit deposit, float interval = 0.2f)
    {
        var zone = Zone<ModularTrigger>("deposit zone", deposit.StandPoint!.Position);
        return deposit.GameObject.AddComponent<ItemDeposit_ItemGiver>(g =>
        {
            g._itemHolder = deposit.ItemHolder;
            g._trigger = zone;
            g._giveInterval = new FloatReference { _value = interval };
        });
    }

    /// <summary>A hired worker built by the game's own prefab, waiting at <see cref="HiredWorker.At"/>.</summary>
    public static HiredWorkerHandle Hire(HiredWorker worker) => HiredWorker.Build(new SceneBuilder("Test beach", null, []), worker);

    public SurfingPlace SurfingPlace(Vector3 start, float length = 6f)
    {
        var startPoint = Point("surf start", start);
        var endPoint = Point("surf end", start + new Vector3(0f, 0f, length));
        return Placed("surfing place", start).AddComponent<SurfingPlace>(p =>
        {
            p._startPoint = startPoint;
            p._endPoint = endPoint;
        });
    }

    /// <summary>
    /// A reception whose line runs from <paramref name="lineStart"/> to its desk at
    /// <paramref name="desk"/>, customers appearing at the line's start; its desk zone sits on the desk.
    /// </summary>
    public Queue_Reception Reception(Vector3 desk, Vector3 lineStart, ItemStorage? storage, float spacing = 3f, MultiColumnResourceStack? pile = null)
    {
        var zone = Zone<ModularTrigger>("desk zone", desk);
        var spawn = Point("spawn", lineStart);
        return Placed("reception", desk).AddComponent<Queue_Reception>(q =>
        {
            q._bezierPath = BezierPath.FromWaypoints([lineStart, desk]);
            q._distanceBetweenActors = spacing;
            q._trigger = zone;
            q._storage = storage;
            q._actorSpawnPoint = spawn;
            q._moneyStack = pile;
        });
    }

    /// <summary>
    /// A customer template, kept under an inactive parent so it never runs itself: an agent with a
    /// mover, the queue actor with the given pay timing and (unless left out, for tests of the line
    /// alone) the visit's seven states.
    /// </summary>
    public Actor_Reception CustomerTemplate(float delayBeforePay = 1f, float delayAfterPay = 0.5f, float speed = 6f, bool withVisit = true)
    {
        var go = new GameObject("customer");
        go.Transform.SetParent(_templates, worldPositionStays: false);
        go.AddComponent<NavAgent>(a =>
        {
            a.StoppingDistance = 0.05f;
            a.Acceleration = 100f;
            a.Radius = 0.2f;
        });
        var mover = go.AddComponent<CharacterControllerDestination>(c => c._baseMoveSpeed = new FloatReference { _value = speed });
        var moneyPoint = Point("money point", Vector3.Zero, go.Transform);
        var before = new GameObject("street clothes");
        before.Transform.SetParent(go.Transform, worldPositionStays: false);
        var after = new GameObject("swimwear");
        after.Transform.SetParent(go.Transform, worldPositionStays: false);
        var water = new GameObject("splash");
        water.Transform.SetParent(go.Transform, worldPositionStays: false);
        var hands = Point("hands", new Vector3(0.4f, 1f, 0f), go.Transform);
        var handsAfter = Point("hands after", new Vector3(0.4f, 1f, 0f), go.Transform);
        var feet = Point("feet", Vector3.Zero, go.Transform);
        var customer = go.AddComponent<Actor_Reception>(a =>
        {
            a._characterController = mover;
            a._delayBeforePay = new FloatReference { _value = delayBeforePay };
            a._delayAfterPay = delayAfterPay;
            a._moneyGetPoint = moneyPoint;
        });
        if (!withVisit) return customer;
        go.AddComponent<Surfer_Behaviour>(s =>
        {
            s._customer = customer;
            s._characterController = mover;
            s._meshBeforeChange = before;
            s._meshAfterChange = after;
            s._waterEffect = water;
            s._surfboardPointBeforeChange = hands;
            s._surfboardPointAfterChange = handsAfter;
            s._surfboardStandPoint = feet;
            s._surfboardPickTweenSettings = new ObjectJumpTweenSettings { Duration = 0.2f };
            s._stateMachine = Visit(s);
        });
        return customer;
    }

    /// <summary>The visit's states, in the order a customer runs them.</summary>
    public static SurferStateMachine Visit(Surfer_Behaviour owner) => new()
    {
        _stateArray =
        [
            new Surfer_PickTargetsState { _surferBehaviour = owner },
            new Surfer_PayMoneyState { _surferBehaviour = owner },
            new Surfer_PickBoardState { _surferBehaviour = owner },
            new Surfer_GoToChangingRoomState { _surferBehaviour = owner },
            new Surfer_ChangingState { _surferBehaviour = owner },
            new Surfer_GoToBeachState { _surferBehaviour = owner },
            new Surfer_LeaveBoardAtDepositState { _surferBehaviour = owner },
        ],
    };

    /// <summary>A live customer made from <paramref name="template"/>, standing at <paramref name="at"/>.</summary>
    public static Actor_Reception Customer(Actor_Reception template, Vector3 at) =>
        GameObject.Instantiate(template, at, Quaternion.Identity);

    public CustomerSpawner Spawner(Actor_Reception template, int perReception = 8, int additional = 4, float interval = 2f) =>
        new GameObject("spawner").AddComponent<CustomerSpawner>(s =>
        {
            s._customerTemplates = [template];
            s._customersPerReception = perReception;
            s._customersAdditional = additional;
            s._spawnInterval = interval;
        });

    /// <summary>Owns boards of the fixture's board kind (the storage fills itself from this when first active).</summary>
    public void Own(int boards) => InventoryManager.Items[Items.Board.Name] = boards;

    /// <summary>Steps one frame at a time until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public float StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / TestWorld.Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return (float)World.Time.Time;
            World.Step(frames: 1);
        }
        Assert.Fail($"{what} did not happen within {maxSeconds} s.");
        return 0f;
    }

    public double Now => World.Time.Time;
}

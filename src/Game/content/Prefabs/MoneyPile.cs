using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built money pile is made of.</summary>
internal readonly record struct MoneyPileHandles(
    Transform Root,
    MultiColumnResourceStack Stack,
    CollectableResourceObjectStack Collectable,
    BoxCollider Trigger,
    ResourceObjectStackInitializer? Initializer,
    ResourceObjectStackValueOnlySaveHandler? SaveHandler);

/// <summary>
/// A pile of bills on the ground or a counter: a grid that shows at most a few layers (more money
/// only makes the bills worth more), collected whole when the player steps into its area and again
/// every second while the player stays. It may start with bills, or keep its bills across sessions
/// under a save key, not both: a saved pile that refilled at every start would mint money.
/// </summary>
internal sealed record MoneyPile
{
    public const string FILL_AND_SAVE = "A money pile takes either starting bills or a save key; the starting bills are left out for ";

    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>Bills per row along x and rows along z of one layer.</summary>
    public int Columns { get; init; } = 3;
    public int Rows { get; init; } = 2;

    /// <summary>Most bills shown; arrivals beyond it add their value to the bottom bill.</summary>
    public int VisibleCapacity { get; init; } = 18;

    /// <summary>Bills the pile holds when the scene starts (none with a save key).</summary>
    public int StartingBills { get; init; }
    public int StartingBillValue { get; init; } = 5;

    /// <summary>Keeps the pile's bills across sessions in the level's database; none keeps nothing.</summary>
    public string? SaveKey { get; init; }

    /// <summary>Footprint of the area the player steps into, centred on the pile.</summary>
    public Vector2 Area { get; init; } = new(1.6f, 1.6f);

    /// <summary>Seconds between pick-ups while the player stays.</summary>
    public float PickInterval { get; init; } = 1f;

    /// <summary>How arriving bills hop onto the pile.</summary>
    public ObjectTravelTweenSettings Arrival { get; init; } = new() { TravelType = TravelType.Jump, Duration = 0.35f, RotationDuration = 0.35f, AnimPower = 0.6f };

    /// <summary>Seconds an emptied pile waits before fresh bills fall onto it; 0 never refills.</summary>
    public float RefillAfter { get; init; }

    /// <summary>How often it refills in a session; none refills for ever.</summary>
    public int? Refills { get; init; }

    /// <summary>The kind of the bills; none is the run's money.</summary>
    public Resource? Kind { get; init; }

    public const string ObjectName = "Money Pile";
    private const float AreaHeight = 1.5f;
    private static readonly Vector3 BillGap = new(0.03f, 0.004f, 0.03f);

    public static MoneyPileHandles Build(SceneBuilder b, MoneyPile values)
    {
        var money = values.Kind ?? EconomyAssets.Of(World.Current).Money;
        var go = new GameObject(ObjectName);
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        go.Transform.LocalPosition = values.At;
        go.Transform.LocalEulerAngles = new Vector3(0f, values.Yaw, 0f);
        go.SetActive(false);

        var stack = go.AddComponent<MultiColumnResourceStack>(s =>
        {
            s._xRows = values.Columns;
            s._zRows = values.Rows;
            s._objectSize = BillLook.Green.Size;
            s._objectMargin = BillGap;
            s._visibleCapacity = values.VisibleCapacity;
            s._limitVisibleCapacity = values.VisibleCapacity > 0;
            s._receiveAnimationSettings = values.Arrival;
        });
        var trigger = go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(values.Area.X, AreaHeight, values.Area.Y);
            c.Center = new Vector3(0f, AreaHeight * 0.5f, 0f);
        });
        var collectable = go.AddComponent<CollectableResourceObjectStack>(c =>
        {
            c._resourceStack = stack;
            c._resource = money;
            c._autoPickCheckInterval = values.PickInterval;
        });

        ResourceObjectStackValueOnlySaveHandler? saver = null;
        ResourceObjectStackInitializer? initializer = null;
        if (!string.IsNullOrEmpty(values.SaveKey))
        {
            if (values.StartingBills > 0) Log.Error(FILL_AND_SAVE + values.SaveKey);
            saver = go.AddComponent<ResourceObjectStackValueOnlySaveHandler>(h =>
            {
                h._saveSystemKey = values.SaveKey;
                h._resource = money;
                h._resourceStack = stack;
            });
        }
        else if (values.StartingBills > 0)
        {
            initializer = go.AddComponent<ResourceObjectStackInitializer>(i =>
            {
                i._resource = money;
                i._valuePerObject = values.StartingBillValue;
                i._startingAmount = values.StartingBills;
            });
        }

        if (values.RefillAfter > 0f)
        {
            go.AddComponent<ResourcePileRefill>(r =>
            {
                r._stack = stack;
                r._resource = money;
                r._objectCount = Math.Max(1, values.StartingBills);
                r._valuePerObject = values.StartingBillValue;
                r._delay = values.RefillAfter;
                r._refillsLeft = values.Refills ?? -1;
            });
        }

        go.SetActive(true);
        return new MoneyPileHandles(go.Transform, stack, collectable, trigger, initializer, saver);
    }
}

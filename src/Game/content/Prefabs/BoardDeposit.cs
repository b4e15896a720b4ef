using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built deposit is made of: the deposit customers leave boards at and its giver.</summary>
internal readonly record struct BoardDepositHandle(Transform Root, ItemDeposit Deposit, ItemDeposit_ItemGiver Giver, ItemObjectCarrier Holder);

/// <summary>
/// Where customers leave their boards after surfing: a low stand by the water where used boards
/// pile up until a carrier standing in its zone takes them, one per interval, back to the rack.
/// </summary>
internal sealed record BoardDeposit
{
    public Vector3 At { get; init; }

    /// <summary>Degrees about the vertical; customers and carriers come to its local -Z side.</summary>
    public float Yaw { get; init; }

    public UnlockId? Unlock { get; init; }

    /// <summary>Seconds per board handed to a carrier.</summary>
    public float GiveInterval { get; init; } = 0.25f;

    /// <summary>Boards the pile shows one above the other; more share the top place.</summary>
    public int VisibleBoards { get; init; } = 12;

    public static BoardDepositHandle Build(SceneBuilder b, BoardDeposit deposit)
    {
        var root = b.Group("Board Deposit", deposit.At, deposit.Yaw);
        ShapeKit.Solid(ShapeKit.Shape(root, "Stand", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(0f, 0.15f, 0f), new Vector3(1.0f, 0.3f, 1.9f)));
        ShapeKit.Shape(root, "Rail", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.32f, 0f), new Vector3(1.1f, 0.05f, 2.0f), castShadows: false);
        ShapeKit.Shape(root, "Sign", PrimitiveShape.Box, BeachPalette.Sunny, new Vector3(0f, 0.9f, 1.0f), new Vector3(0.9f, 0.4f, 0.06f));
        ShapeKit.Shape(root, "Sign Post", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.45f, 1.0f), new Vector3(0.08f, 0.9f, 0.08f));

        var pile = ShapeKit.Group(root, "Pile", new Vector3(0f, 0.36f, 0f)).GameObject;
        var stack = pile.AddComponent<SCStack_ItemObject>(s =>
        {
            s._objectOffset = new Vector3(0f, BoardLook.Coral.Thickness + 0.01f, 0f);
            s._visibleCapacity = deposit.VisibleBoards;
            s._receiveAnimationSettings = new ObjectTravelTweenSettings { Duration = 0.35f, RotationDuration = 0.35f, AnimPower = 0.8f };
        });
        var holder = pile.AddComponent<ItemObjectCarrier>(c =>
        {
            c._stack = stack;
            c._capacityReference = new IntReference { _value = int.MaxValue };
        });
        var standPoint = ShapeKit.Group(root, "Stand Point", new Vector3(0f, 0f, -1.3f));
        var item = root.GameObject.AddComponent<ItemDeposit>(d =>
        {
            d._itemHolder = holder;
            d._standPoint = standPoint;
        });
        var zone = ShapeKit.Group(root, "Pick-up Zone", new Vector3(0f, 0f, -1.25f)).GameObject;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1f, 0f);
            c.Size = new Vector3(1.8f, 2f, 1.2f);
        });
        var trigger = zone.AddComponent<ModularTrigger>();
        var giver = root.GameObject.AddComponent<ItemDeposit_ItemGiver>(g =>
        {
            g._itemHolder = holder;
            g._giveInterval = new FloatReference { _value = deposit.GiveInterval };
            g._trigger = trigger;
        });
        b.Unlockable(deposit.Unlock, root);
        return new BoardDepositHandle(root, item, giver, holder);
    }
}

using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built rack is made of: the storage customers take boards from and the shop beside it.</summary>
internal readonly record struct BoardStorageHandle(Transform Root, ItemStorage Storage, ModularTrigger Zone, ItemShop Shop, SimpleTrigger ShopZone);

/// <summary>
/// The board rack of the surf shop: a low table where owned boards lie in two piles, a zone in front
/// where carried boards are handed in, the point where customers pick theirs up, and beside it the
/// shop stand where the player buys more.
/// </summary>
internal sealed record BoardStorage
{
    public Vector3 At { get; init; }

    /// <summary>Degrees about the vertical; the rack's open side faces local -Z.</summary>
    public float Yaw { get; init; }

    public UnlockId? Unlock { get; init; }

    /// <summary>Seconds of standing in the zone per board handed in.</summary>
    public float ReceiveInterval { get; init; } = 0.25f;

    /// <summary>Where customers stand to take a board, local to the rack.</summary>
    public Vector3 PickupAt { get; init; } = new(1.9f, 0f, -0.2f);

    /// <summary>Where the shop stand is, local to the rack.</summary>
    public Vector3 ShopAt { get; init; } = new(-2.3f, 0f, -0.2f);

    public static BoardStorageHandle Build(SceneBuilder b, BoardStorage rack, Resource money, ShopItemDictionarySO boards)
    {
        var root = b.Group("Board Storage", rack.At, rack.Yaw);
        ShapeKit.Solid(ShapeKit.Shape(root, "Table", PrimitiveShape.Box, BeachPalette.WoodDark, new Vector3(0f, 0.22f, 0f), new Vector3(2.4f, 0.44f, 1.9f)));
        ShapeKit.Shape(root, "Sign", PrimitiveShape.Box, BeachPalette.Teal, new Vector3(0f, 1.3f, 0.95f), new Vector3(2.2f, 0.5f, 0.08f));
        ShapeKit.Shape(root, "Sign Post L", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(-1.05f, 0.7f, 0.95f), new Vector3(0.1f, 1.4f, 0.1f));
        ShapeKit.Shape(root, "Sign Post R", PrimitiveShape.Box, BeachPalette.Wood, new Vector3(1.05f, 0.7f, 0.95f), new Vector3(0.1f, 1.4f, 0.1f));

        var stackObject = ShapeKit.Group(root, "Boards", new Vector3(0f, 0.45f, 0f)).GameObject;
        var stack = stackObject.AddComponent<MCStack_ItemObject>(s =>
        {
            s._xRows = 2;
            s._zRows = 1;
            s._objectSize = new Vector3(0.5f, BoardLook.Coral.Thickness, 1.7f);
            s._objectMargin = new Vector3(0.4f, 0.01f, 0f);
            s._receiveAnimationSettings = new ObjectTravelTweenSettings { Duration = 0.4f, RotationDuration = 0.4f, AnimPower = 1f };
        });
        var zoneObject = Trigger(root, "Hand-in Zone", new Vector3(0f, 1f, -1.45f), new Vector3(2.6f, 2f, 1.1f));
        var zone = zoneObject.AddComponent<ModularTrigger>();
        var pickup = ShapeKit.Group(root, "Pickup Point", rack.PickupAt);
        var storage = root.GameObject.AddComponent<ItemStorage>(s =>
        {
            s._config = new ItemStorageConfigSO { Name = "Rack", _receiveInterval = rack.ReceiveInterval };
            s._itemStack = stack;
            s._pickupPoint = pickup;
            s._trigger = zone;
        });

        var (shop, shopZone) = Shop(root, rack.ShopAt, money, boards);
        b.Unlockable(rack.Unlock, root);
        return new BoardStorageHandle(root, storage, zone, shop, shopZone);
    }

    /// <summary>A stand with a board sign; stepping into its zone opens the shop for the player.</summary>
    private static (ItemShop, SimpleTrigger) Shop(Transform root, Vector3 at, Resource money, ShopItemDictionarySO boards)
    {
        var stand = ShapeKit.Group(root, "Shop Stand", at);
        ShapeKit.Solid(ShapeKit.Shape(stand, "Post", PrimitiveShape.Cylinder, BeachPalette.Wood, new Vector3(0f, 0.8f, 0.3f), new Vector3(0.18f, 1.6f, 0.18f)));
        ShapeKit.Shape(stand, "Board Sign", PrimitiveShape.Sphere, BeachPalette.Sunny, new Vector3(0f, 1.75f, 0.3f), new Vector3(0.5f, 1.1f, 0.08f));
        ShapeKit.Shape(stand, "Board Stripe", PrimitiveShape.Sphere, BeachPalette.Coral, new Vector3(0f, 1.75f, 0.26f), new Vector3(0.12f, 1.0f, 0.06f), castShadows: false);
        ShapeKit.Shape(stand, "Coin", PrimitiveShape.Cylinder, BeachPalette.Sunny, new Vector3(0f, 0.03f, -0.55f), new Vector3(1.0f, 0.04f, 1.0f), castShadows: false);
        var zoneObject = Trigger(stand, "Shop Zone", new Vector3(0f, 1f, -0.55f), new Vector3(1.1f, 2f, 1.1f));
        var zone = zoneObject.AddComponent<SimpleTrigger>(t =>
        {
            t._triggerType = SimpleTrigger.TriggerType.Layer;
            t._triggerLayerMask = LayerMask.FromLayers(GameLayers.Player);
        });
        var shop = stand.GameObject.AddComponent<ItemShop>(s =>
        {
            s._itemTypes = boards;
            s._costResource = money;
        });
        zone.OnEditorEnter.AddListener(shop.OpenShop);
        zone.OnEditorExit.AddListener(shop.CloseShop);
        return (shop, zone);
    }

    private static GameObject Trigger(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
        });
        return go;
    }
}

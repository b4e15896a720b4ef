using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built business is made of: the registry, the inventory, the spawner and the pools its stations use.</summary>
internal readonly record struct BeachBusinessHandle(
    BeachManager Registry,
    InventoryManager Inventory,
    CustomerSpawner Spawner,
    ItemObjectPool ItemPool,
    ShopItemDictionarySO Items,
    ResourceObjectPool ResourcePool,
    MoneyObjectPool MoneyPool)
{
    /// <summary>The kind on sale under this name; the level's own data names only kinds it sells.</summary>
    public ItemSO Kind(string name) => Items[name] ?? throw new InvalidOperationException($"No board kind named '{name}' is on sale here.");
}

/// <summary>
/// The surf business of a beach: the registry of its stations, the inventory of boards owned here,
/// the spawner that brings customers, the board kinds on sale with their pool, and the pool of
/// bills customers pay with.
/// </summary>
internal sealed record BeachBusiness
{
    /// <summary>The board kinds on sale, in the shop's order.</summary>
    public IReadOnlyList<BoardItemKind> Boards { get; init; } = [BoardItemKind.Surfboard];

    /// <summary>What a beach played for the first time already owns, by kind name.</summary>
    public IReadOnlyList<(string Kind, int Count)> StartingBoards { get; init; } = [];

    public int CustomersPerReception { get; init; } = 8;
    public int CustomersAdditional { get; init; } = 4;

    /// <summary>Seconds between two arrivals at most.</summary>
    public float SpawnInterval { get; init; } = 2f;

    /// <summary>Bills a full pool keeps ready.</summary>
    public int BillPoolSize { get; init; } = 40;

    public static BeachBusinessHandle Build(SceneBuilder b, BeachBusiness business, Resource money)
    {
        var root = b.Group("Beach Business");
        var registry = root.GameObject.AddComponent<BeachManager>();
        var inventory = ShapeKit.Group(root, "Inventory", Vector3.Zero).GameObject.AddComponent<InventoryManager>(i =>
            i._startingItems = [.. business.StartingBoards.Select(s => new InventoryManager.StartingItem { Name = s.Kind, Count = s.Count })]);
        var items = ItemPoolBuilder.Build(root, business.Boards);
        var (resourcePool, moneyPool) = BuildBills(root, money, business.BillPoolSize);
        var spawner = ShapeKit.Group(root, "Customer Spawner", Vector3.Zero).GameObject.AddComponent<CustomerSpawner>(s =>
        {
            s._customersPerReception = business.CustomersPerReception;
            s._customersAdditional = business.CustomersAdditional;
            s._spawnInterval = business.SpawnInterval;
        });
        return new BeachBusinessHandle(registry, inventory, spawner, items.Pool, items.Items, resourcePool, moneyPool);
    }

    /// <summary>The pool of bills: a green note with a darker band, lying flat, made ahead for every payer.</summary>
    private static (ResourceObjectPool, MoneyObjectPool) BuildBills(Transform root, Resource money, int size)
    {
        var poolRoot = ShapeKit.Group(root, "ResourceObjectPool", Vector3.Zero);
        var templates = ShapeKit.Group(poolRoot, "Templates", Vector3.Zero);
        templates.GameObject.SetActive(false);
        var bill = ShapeKit.Group(templates, "Bill", Vector3.Zero);
        ShapeKit.Shape(bill, "Note", PrimitiveShape.Box, BeachPalette.Bill, new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.26f));
        ShapeKit.Shape(bill, "Band", PrimitiveShape.Box, BeachPalette.BillBand, new Vector3(0f, 0.031f, 0f), new Vector3(0.14f, 0.062f, 0.27f), castShadows: false);
        // The pick-up volume of a bill lying loose; bills on a pile are picked up with the pile.
        var pickup = bill.GameObject.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.4f;
        });
        var template = bill.GameObject.AddComponent<ResourceObject>(r => r._collider = pickup);
        var pool = poolRoot.GameObject.AddComponent<ResourceObjectPool>(p =>
        {
            p._pooledObject = template;
            p._keys = [money];
            p._startSize = size;
            p._maxSize = size * 5;
        });
        var moneyPool = ShapeKit.Group(root, "MoneyObjectPool", Vector3.Zero).GameObject.AddComponent<MoneyObjectPool>(m => m._moneyResource = money);
        return (pool, moneyPool);
    }
}

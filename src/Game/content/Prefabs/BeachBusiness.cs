using QuorGames;
using System.Numerics;
using Shoreline.Engine;

/// <summary>What a built business is made of: the registry, the inventory, the spawner and the pools its stations use.</summary>
internal readonly record struct BeachBusinessHandle(
    BeachManager Registry,
    InventoryManager Inventory,
    CustomerSpawner Spawner,
    ItemObjectPool ItemPool,
    ShopItemDictionarySO Items,
    DelayedAction NextFrame)
{
    /// <summary>The kind on sale under this name; the level's own data names only kinds it sells.</summary>
    public ItemSO Kind(string name) => Items[name] ?? throw new InvalidOperationException($"No board kind named '{name}' is on sale here.");
}

/// <summary>
/// The surf business of a beach: the registry of its stations, the inventory of boards owned here,
/// the spawner that brings customers, the board kinds on sale with their pool, and the next-frame
/// queue its collector pads report a restored payment through. Bills come from the level's money pool.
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

    public static BeachBusinessHandle Build(SceneBuilder b, BeachBusiness business)
    {
        var root = b.Group("Beach Business");
        var registry = root.GameObject.AddComponent<BeachManager>();
        var inventory = ShapeKit.Group(root, "Inventory", Vector3.Zero).GameObject.AddComponent<InventoryManager>(i =>
            i._startingItems = [.. business.StartingBoards.Select(s => new InventoryManager.StartingItem { Name = s.Kind, Count = s.Count })]);
        var items = ItemPoolBuilder.Build(root, business.Boards);
        var nextFrame = ShapeKit.Group(root, "Delayed Actions", Vector3.Zero).GameObject.AddComponent<DelayedAction>();
        var spawner = ShapeKit.Group(root, "Customer Spawner", Vector3.Zero).GameObject.AddComponent<CustomerSpawner>(s =>
        {
            s._customersPerReception = business.CustomersPerReception;
            s._customersAdditional = business.CustomersAdditional;
            s._spawnInterval = business.SpawnInterval;
        });
        return new BeachBusinessHandle(registry, inventory, spawner, items.Pool, items.Items, nextFrame);
    }
}

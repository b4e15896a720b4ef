using Shoreline.Engine;

/// <summary>What the item pool builder made: the pool and the kinds it knows by name.</summary>
internal sealed record ItemPoolHandles(ItemObjectPool Pool, ShopItemDictionarySO Items);

/// <summary>
/// The item pool of a scene, with every kind listed in advance so no pool is built mid-play. Model
/// and object templates wait, inactive, under the pool.
/// </summary>
internal static class ItemPoolBuilder
{
    public const int StartSize = 10;
    public const int MaxSize = 100;

    public static ItemPoolHandles Build(Transform parent, IReadOnlyList<BoardItemKind> kinds)
    {
        var go = new GameObject("ItemObjectPool");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var templates = new GameObject("Templates");
        templates.Transform.SetParent(go.Transform, worldPositionStays: false);
        templates.SetActive(false);

        var items = new ShopItemDictionarySO { Name = "ShopItems" };
        foreach (var kind in kinds) items._items.Add(kind.Create(templates.Transform));
        var template = ItemObjectTemplate.Build(templates.Transform);
        var pool = go.AddComponent<ItemObjectPool>(p =>
        {
            p._pooledObject = template;
            p._keys = items._items.ToArray();
            p._itemDictionary = items;
            p._startSize = StartSize;
            p._maxSize = MaxSize;
        });
        return new ItemPoolHandles(pool, items);
    }
}

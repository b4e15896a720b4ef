using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>The item objects, one pool per item kind; kinds can also be named through the item dictionary.</summary>
public sealed class ItemObjectPool : GlobalObjectPool<ItemSO, ItemObject>
{
    public const string UNKNOWN_ITEM = "Item pool has no item kind named ";

    internal ShopItemDictionarySO? _itemDictionary;

    /// <summary>An item object of the kind, placed at a world position.</summary>
    public static ItemObject Get(ItemSO item, Vector3 position)
    {
        var obj = Get(item);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>The kind the pool's dictionary knows by <paramref name="itemKey"/>, or none.</summary>
    public static ItemSO? FindKind(string itemKey) => ((ItemObjectPool?)_instance)?._itemDictionary?[itemKey];

    /// <summary>
    /// <paramref name="count"/> unplaced item objects of the kind named <paramref name="itemKey"/>. A name
    /// the dictionary does not know is logged and gives none.
    /// </summary>
    public static ItemObject[] GetMany(string itemKey, int count)
    {
        var pool = (ItemObjectPool)_instance!;
        var item = pool._itemDictionary?[itemKey];
        if (item is null)
        {
            Log.Error(UNKNOWN_ITEM + "'" + itemKey + "'.", pool);
            return [];
        }
        var objects = new ItemObject[Math.Max(0, count)];
        for (int i = 0; i < objects.Length; i++) objects[i] = pool.GetObject(item);
        return objects;
    }
}

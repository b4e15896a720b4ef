using Shoreline.Engine;

/// <summary>Item kinds in display order, found by their name.</summary>
public sealed class ShopItemDictionarySO : DataAsset
{
    internal List<ItemSO> _items = new();

    public IReadOnlyList<ItemSO> Items => _items;

    /// <summary>The first kind whose name is <paramref name="key"/> (ordinal), or nothing.</summary>
    public ItemSO? this[string key]
    {
        get
        {
            foreach (var item in _items)
                if (item is not null && string.Equals(item.Name, key, StringComparison.Ordinal)) return item;
            return null;
        }
    }
}

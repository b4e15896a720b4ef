/*
 * Clones the row template once per kind the shop lists and binds each clone to the shop; rows then
 * refresh themselves through the shop's events.
 */
using Shoreline.Engine;

/// <summary>The shop screen: one row per kind on sale, in the shop's order, made when first shown.</summary>
public sealed class UI_ItemShop : Component
{
    internal ItemShop? _itemShop;
    internal UI_ShopItem? _item;
    internal Transform? _itemsParent;

    [NonSerialized] private readonly List<UI_ShopItem> _rows = new();

    public event Action? Initialized;

    public IReadOnlyList<UI_ShopItem> Rows => _rows;

    protected override void Start()
    {
        if (_itemShop is null || _item is null)
        {
            Log.Error($"{nameof(UI_ItemShop)} on '{Name}' needs its shop and a row template.", this);
            return;
        }
        foreach (var kind in _itemShop.ItemTypes)
        {
            var row = GameObject.Instantiate(_item, _itemsParent ?? Transform);
            // Lets the template itself stay inactive in the scene while its copies show.
            row.GameObject.SetActive(true);
            row.Initialize(_itemShop, kind);
            _rows.Add(row);
        }
        // Raised after the last row is added, so listeners find Rows complete; a missing shop or
        // template returns earlier without it.
        Initialized?.Invoke();
    }
}

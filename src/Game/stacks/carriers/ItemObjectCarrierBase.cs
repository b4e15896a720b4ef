/// <summary>
/// Wraps one item stack with a capacity: says whether an item, or an item of a kind, may come or
/// go, and announces when the pile turns full or stops being full.
/// </summary>
public abstract class ItemObjectCarrierBase : ObjectStackHolderBase<ItemObject, ItemSO>
{
    protected override ItemSO KindOf(ItemObject obj) => obj.ItemType;
}

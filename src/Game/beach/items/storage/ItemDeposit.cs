using Shoreline.Engine;

/// <summary>Where customers leave their boards after surfing, until somebody carries them back to the rack.</summary>
public sealed class ItemDeposit : Component
{
    internal ItemObjectCarrierBase? _itemHolder;

    internal Transform? _standPoint;

    /// <summary>Where a customer stands to drop its board.</summary>
    public Transform? StandPoint => _standPoint;

    public bool HasItem => _itemHolder is not null && _itemHolder.HasObject();

    public ItemObjectCarrierBase? ItemHolder => _itemHolder;

    /// <summary>Puts the board on the pile, full or not: a returned board always has a place.</summary>
    public void Deposit(ItemObject item)
    {
        if (_itemHolder is null)
        {
            Log.Error($"{nameof(ItemDeposit)} on '{Name}' has no holder; the board is put back in its pool.", this);
            item.ReturnToPool();
            return;
        }
        _itemHolder.ReceiveObject(item);
    }

    protected override void OnEnable() => BeachManager.RegisterItemDeposit(this);

    protected override void OnDisable() => BeachManager.UnregisterItemDeposit(this);
}

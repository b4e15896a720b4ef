using Shoreline.Engine;

/// <summary>
/// The ability to carry items for stations: storages take items from it and deposits hand items to
/// it while it stands in their zones. The player has one, and so does every hired carrier.
/// </summary>
public sealed class Worker_ItemStorage : Component
{
    internal ItemObjectCarrierBase? _carrier;
    internal int _priority;

    /// <summary>Among several carriers in one zone, a strictly higher priority is served first.</summary>
    public int Priority => _priority;

    public ItemObjectCarrierBase? Carrier => _carrier;

    public bool HasObject() => _carrier is not null && _carrier.HasObject();

    /// <summary>Takes one item (the top one) from the carrier.</summary>
    public bool TryGetItem(out ItemObject item)
    {
        if (_carrier is null)
        {
            item = null!;
            return false;
        }
        return _carrier.TryGetObject(out item);
    }

    public bool CanReceiveItem() => _carrier is not null && _carrier.CanReceiveObject();

    public void ReceiveItem(ItemObject item) => _carrier?.ReceiveObject(item);

    protected override void Start()
    {
        _carrier ??= GetComponent<ItemObjectCarrierBase>();
        if (_carrier is null) Log.Error($"{nameof(Worker_ItemStorage)} on '{Name}' has no item carrier.", this);
    }
}

using QuorGames;

/// <summary>An item carrier whose capacity is a value reference, which may follow an asset that upgrades raise.</summary>
public class ItemObjectCarrier : ItemObjectCarrierBase
{
    internal IntReference _capacityReference = new();

    [NonSerialized] private bool _followsCapacity;

    public override int Capacity => _capacityReference.Value;

    protected override void Start()
    {
        base.Start();
        _capacityReference.ValueChanged += OnCapacityChanged;
        _followsCapacity = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_followsCapacity) _capacityReference.ValueChanged -= OnCapacityChanged;
    }

    private void OnCapacityChanged(int _) => OnCountOrCapacityChanged();
}

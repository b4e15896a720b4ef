using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

/// <summary>
/// Gives a unit a resource pile limited by the unit's stack capacity stat, which upgrades and
/// modifiers may change while the pile is held.
/// </summary>
public class ResourceStackHolder : ObjectStackHolderBase<ResourceObject, Resource>
{
    public const string NO_CAPACITY_STAT = "A resource stack holder finds no StackCapacity stat on its unit and holds nothing: ";

    internal Unit? _unit;
    [NonSerialized] internal UnitStat<int>? _capacityCached;

    [NonSerialized] private bool _capacityLookedUp;
    [NonSerialized] private UnitStat<int>? _subscribedStat;
    [NonSerialized] private readonly Action<int> _onCapacityChanged;

    public ResourceStackHolder() => _onCapacityChanged = _ => OnCountOrCapacityChanged();

    /// <summary>The current value of the unit's stack capacity; 0 for a unit without one.</summary>
    public override int Capacity => CapacityStat?.Value ?? 0;

    protected override Resource KindOf(ResourceObject obj) => obj.Resource;

    protected override void Start()
    {
        _subscribedStat = CapacityStat;
        if (_subscribedStat is not null) _subscribedStat.ValueChanged += _onCapacityChanged;
        base.Start();
    }

    protected override void OnDestroy()
    {
        if (_subscribedStat is not null) _subscribedStat.ValueChanged -= _onCapacityChanged;
        _subscribedStat = null;
        base.OnDestroy();
    }

    // Looked up on first use, so the holder may be built before the unit's stats.
    private UnitStat<int>? CapacityStat
    {
        get
        {
            if (_capacityLookedUp) return _capacityCached;
            _capacityLookedUp = true;
            _capacityCached ??= _unit?.GetStat<int>(UnitStatType.StackCapacity);
            if (_capacityCached is null) Log.Error(NO_CAPACITY_STAT + Name, this);
            return _capacityCached;
        }
    }
}

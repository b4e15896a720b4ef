using System.Numerics;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

/// <summary>
/// Gives a unit a resource pile limited by the unit's stack capacity: says whether an object of a
/// kind may come, hands objects out, and announces when the pile turns full or stops being full.
/// An object counts from the moment its flight towards the pile starts.
/// </summary>
public class ResourceStackHolder : Component, ICapacityHolder
{
    public const string NO_CAPACITY_STAT = "A resource stack holder finds no StackCapacity stat on its unit and holds nothing: ";

    internal Unit? _unit;
    internal ObjectStackBase<ResourceObject> _stack = null!;
    internal bool _allowOnlyOneType;
    [NonSerialized] internal UnitStat<int>? _capacityCached;
    internal bool _isMaxCapacity;

    [NonSerialized] private bool _capacityLookedUp;
    [NonSerialized] private bool _subscribed;
    [NonSerialized] private UnitStat<int>? _subscribedStat;
    [NonSerialized] private readonly Action<ResourceObject> _onObjectChanged;
    [NonSerialized] private readonly Action<IReadOnlyList<ResourceObject>> _onObjectsGiven;
    [NonSerialized] private readonly Action<int> _onCapacityChanged;

    public ResourceStackHolder()
    {
        _onObjectChanged = _ => OnCountOrCapacityChanged();
        _onObjectsGiven = _ => OnCountOrCapacityChanged();
        _onCapacityChanged = _ => OnCountOrCapacityChanged();
    }

    public event Action? CapacityReachedChanged;
    public event Action? ObjectCountChanged;

    /// <summary>The current value of the unit's stack capacity; 0 for a unit without one.</summary>
    public int Capacity => CapacityStat?.Value ?? 0;

    public int ObjectCount => _stack.ObjectCount();

    public bool IsMaxCapacity => _isMaxCapacity;

    public Vector3 TopObjectPosition => _stack.TopObjectPosition;

    /// <summary>
    /// Room left, and for a one-kind holder the kind of what it already holds; an empty one-kind
    /// holder takes any kind, and from then on only that one.
    /// </summary>
    public bool CanReceiveType(Resource kind)
    {
        if (ObjectCount >= Capacity) return false;
        if (!_allowOnlyOneType) return true;
        var objects = _stack.GetObjectList();
        return objects.Count == 0 || ReferenceEquals(objects[0].Resource, kind);
    }

    /// <summary>Passes the object to the pile, which flies it in. Callers check for room first.</summary>
    public void ReceiveObject(ResourceObject obj) => _stack.ReceiveObject(obj);

    /// <summary>Whether the pile holds any object, or with a kind, an object of that kind.</summary>
    public bool HasObject(Resource? kind = null) => kind is null ? _stack.HasObject() : _stack.FindLastIndex(IsOfKind, kind) >= 0;

    /// <summary>Takes the top object; none when empty.</summary>
    public ResourceObject? GetObject() => _stack.GetObject();

    public bool TryGetObject(out ResourceObject obj)
    {
        obj = GetObject()!;
        return obj is not null;
    }

    /// <summary>Takes the highest object of the kind out of the pile (a column closes the gap); none when absent.</summary>
    public ResourceObject? GetObject(Resource kind)
    {
        int index = _stack.FindLastIndex(IsOfKind, kind);
        return index < 0 ? null : _stack.GetObject(index);
    }

    public bool TryGetObject(Resource kind, out ResourceObject obj)
    {
        obj = GetObject(kind)!;
        return obj is not null;
    }

    /// <summary>Takes every object out and returns each to its pool.</summary>
    public void ClearStack()
    {
        foreach (var obj in _stack.GetEveryObject()) obj.ReturnToPool();
    }

    protected override void Start()
    {
        _stack.OnGiveObject += _onObjectChanged;
        _stack.OnGiveObjects += _onObjectsGiven;
        _stack.ObjectReceived += _onObjectChanged;
        _subscribed = true;
        _subscribedStat = CapacityStat;
        if (_subscribedStat is not null) _subscribedStat.ValueChanged += _onCapacityChanged;
        // A pile filled before this point (restored, pre-placed) raised nothing: take its state now.
        CheckCapacity();
    }

    protected override void OnDestroy()
    {
        if (_subscribedStat is not null) _subscribedStat.ValueChanged -= _onCapacityChanged;
        _subscribedStat = null;
        if (!_subscribed || !_stack.IsAlive()) return;
        _stack.OnGiveObject -= _onObjectChanged;
        _stack.OnGiveObjects -= _onObjectsGiven;
        _stack.ObjectReceived -= _onObjectChanged;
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

    private void OnCountOrCapacityChanged()
    {
        CheckCapacity();
        ObjectCountChanged?.Invoke();
    }

    private void CheckCapacity()
    {
        bool full = ObjectCount >= Capacity;
        if (full == _isMaxCapacity) return;
        _isMaxCapacity = full;
        CapacityReachedChanged?.Invoke();
    }

    private static bool IsOfKind(ResourceObject obj, Resource kind) => ReferenceEquals(obj.Resource, kind);
}

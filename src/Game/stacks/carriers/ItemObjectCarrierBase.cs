using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Wraps one item stack with a capacity: says whether an item, or an item of a kind, may come or
/// go, and announces when the pile turns full or stops being full. An item counts from the moment
/// its flight towards the stack starts.
/// </summary>
public abstract class ItemObjectCarrierBase : Component, ICapacityHolder
{
    internal ObjectStackBase<ItemObject> _stack = null!;
    internal bool _allowOnlyOneType;
    internal bool _isMaxCapacity;

    [NonSerialized] private bool _subscribed;

    public event Action? CapacityReachedChanged;
    public event Action? ObjectCountChanged;

    public int ObjectCount => _stack.ObjectCount();

    public Vector3 TopObjectPosition => _stack.TopObjectPosition;

    public abstract int Capacity { get; }

    public bool IsMaxCapacity => _isMaxCapacity;

    public bool CanReceiveObject() => !_isMaxCapacity;

    /// <summary>
    /// Room left, and for a one-kind carrier the kind of what it already holds; an empty one-kind
    /// carrier takes any kind, and from then on only that one.
    /// </summary>
    public virtual bool CanReceiveType(ItemSO kind)
    {
        if (ObjectCount >= Capacity) return false;
        if (!_allowOnlyOneType) return true;
        var objects = _stack.GetObjectList();
        return objects.Count == 0 || objects[0].ItemType == kind;
    }

    /// <summary>Passes the item to the stack, which flies it in. Callers check <see cref="CanReceiveObject"/> first.</summary>
    public void ReceiveObject(ItemObject item) => _stack.ReceiveObject(item);

    /// <summary>Whether the carrier holds any item, or with a kind, an item of that kind.</summary>
    public bool HasObject(ItemSO? kind = null) =>
        kind is null ? _stack.HasObject() : _stack.FindLastIndex(IsOfKind, kind) >= 0;

    /// <summary>Takes the top item; none when empty.</summary>
    public ItemObject? GetObject() => _stack.GetObject();

    public bool TryGetObject(out ItemObject item)
    {
        item = GetObject()!;
        return item is not null;
    }

    /// <summary>Takes the highest item of the kind out of the pile (the items above close the gap); none when absent.</summary>
    public ItemObject? GetObject(ItemSO kind)
    {
        int index = _stack.FindLastIndex(IsOfKind, kind);
        return index < 0 ? null : _stack.GetObject(index);
    }

    public bool TryGetObject(ItemSO kind, out ItemObject item)
    {
        item = GetObject(kind)!;
        return item is not null;
    }

    /// <summary>Takes every item out and returns each to its pool.</summary>
    public void ClearStack()
    {
        foreach (var item in _stack.GetEveryObject()) item.ReturnToPool();
    }

    protected override void Start()
    {
        _stack.OnGiveObject += OnStackObjectChanged;
        _stack.OnGiveObjects += OnStackObjectsGiven;
        _stack.ObjectReceived += OnStackObjectChanged;
        _subscribed = true;
        // A pile filled before this point (restored, pre-placed) raised nothing: take its state now.
        CheckCapacity();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || !_stack.IsAlive()) return;
        _stack.OnGiveObject -= OnStackObjectChanged;
        _stack.OnGiveObjects -= OnStackObjectsGiven;
        _stack.ObjectReceived -= OnStackObjectChanged;
    }

    /// <summary>Runs the capacity check, then reports the change of count or capacity.</summary>
    protected void OnCountOrCapacityChanged()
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

    private void OnStackObjectChanged(ItemObject _) => OnCountOrCapacityChanged();

    private void OnStackObjectsGiven(IReadOnlyList<ItemObject> _) => OnCountOrCapacityChanged();

    private static bool IsOfKind(ItemObject item, ItemSO kind) => item.ItemType == kind;
}

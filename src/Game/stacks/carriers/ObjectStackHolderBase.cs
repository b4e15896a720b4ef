using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// Wraps one stack with a capacity: says whether an object, or an object of a kind, may come or go,
/// hands objects out, and announces when the pile turns full or stops being full. An object counts
/// from the moment its flight towards the stack starts. Item carriers and resource stack holders
/// differ only in their objects' kinds and where their capacity comes from.
/// </summary>
public abstract class ObjectStackHolderBase<TObject, TKind> : Component, ICapacityHolder
    where TObject : PooledObject, IAnimatedObject
    where TKind : class
{
    internal ObjectStackBase<TObject> _stack = null!;
    internal bool _allowOnlyOneType;
    internal bool _isMaxCapacity;

    [NonSerialized] private bool _subscribed;
    [NonSerialized] private readonly Action<TObject> _onObjectChanged;
    [NonSerialized] private readonly Action<IReadOnlyList<TObject>> _onObjectsGiven;
    [NonSerialized] private readonly Func<TObject, TKind, bool> _isOfKind;

    protected ObjectStackHolderBase()
    {
        _onObjectChanged = _ => OnCountOrCapacityChanged();
        _onObjectsGiven = _ => OnCountOrCapacityChanged();
        _isOfKind = (obj, kind) => ReferenceEquals(KindOf(obj), kind);
    }

    public event Action? CapacityReachedChanged;
    public event Action? ObjectCountChanged;

    public int ObjectCount => _stack.ObjectCount();

    public Vector3 TopObjectPosition => _stack.TopObjectPosition;

    public abstract int Capacity { get; }

    public bool IsMaxCapacity => _isMaxCapacity;

    public bool CanReceiveObject() => !_isMaxCapacity;

    /// <summary>
    /// Room left, and for a one-kind holder the kind of what it already holds; an empty one-kind
    /// holder takes any kind, and from then on only that one.
    /// </summary>
    public virtual bool CanReceiveType(TKind kind)
    {
        if (ObjectCount >= Capacity) return false;
        if (!_allowOnlyOneType) return true;
        var objects = _stack.GetObjectList();
        return objects.Count == 0 || ReferenceEquals(KindOf(objects[0]), kind);
    }

    /// <summary>Passes the object to the stack, which flies it in. Callers check for room first.</summary>
    public void ReceiveObject(TObject obj) => _stack.ReceiveObject(obj);

    /// <summary>Whether the holder holds any object, or with a kind, an object of that kind.</summary>
    public bool HasObject(TKind? kind = null) =>
        kind is null ? _stack.HasObject() : _stack.FindLastIndex(_isOfKind, kind) >= 0;

    /// <summary>Takes the top object; none when empty.</summary>
    public TObject? GetObject() => _stack.GetObject();

    public bool TryGetObject(out TObject obj)
    {
        obj = GetObject()!;
        return obj is not null;
    }

    /// <summary>Takes the highest object of the kind out of the pile (a column closes the gap); none when absent.</summary>
    public TObject? GetObject(TKind kind)
    {
        int index = _stack.FindLastIndex(_isOfKind, kind);
        return index < 0 ? null : _stack.GetObject(index);
    }

    public bool TryGetObject(TKind kind, out TObject obj)
    {
        obj = GetObject(kind)!;
        return obj is not null;
    }

    /// <summary>Takes every object out and returns each to its pool.</summary>
    public void ClearStack()
    {
        foreach (var obj in _stack.GetEveryObject()) obj.ReturnToPool();
    }

    /// <summary>The kind of a held object.</summary>
    protected abstract TKind KindOf(TObject obj);

    protected override void Start()
    {
        _stack.OnGiveObject += _onObjectChanged;
        _stack.OnGiveObjects += _onObjectsGiven;
        _stack.ObjectReceived += _onObjectChanged;
        _subscribed = true;
        // A pile filled before this point (restored, pre-placed) raised nothing: take its state now.
        CheckCapacity();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || !_stack.IsAlive()) return;
        _stack.OnGiveObject -= _onObjectChanged;
        _stack.OnGiveObjects -= _onObjectsGiven;
        _stack.ObjectReceived -= _onObjectChanged;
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
}

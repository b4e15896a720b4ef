using QuorGames;

/// <summary>
/// A pile of resource objects on a grid (money on a counter) that never shows more than its visible
/// capacity: once it holds that many, each arrival adds its value to the bottom object, lands on
/// the top layer's slots in turn and goes back to its pool. Picking the pile up still yields the
/// whole value.
/// </summary>
public class MultiColumnResourceStack : MultiColumnStack<ResourceObject>
{
    internal bool _limitVisibleCapacity = true;
    internal int _visibleCapacity;

    [NonSerialized] internal int _indexOffset;
    [NonSerialized] internal int _baseCount;

    [NonSerialized] private readonly Action<IAnimatedObject> _completeMergedArrival;

    public MultiColumnResourceStack() => _completeMergedArrival = CompleteMergedArrival;

    protected override void Awake()
    {
        base.Awake();
        _baseCount = LayerSize;
    }

    public override void ReceiveObject(ResourceObject? obj)
    {
        if (obj is null) return;
        if (!IsAtVisibleCapacity)
        {
            base.ReceiveObject(obj);
            return;
        }
        var bottom = _objectList[0];
        bottom.Value += obj.Value;
        RaiseObjectReceiveBeginEvent(obj);
        obj.AnimationHandler.Reparent(Transform);
        int slot = MergedArrivalSlot();
        TravelTo(obj, GetObjectPosition(slot), GetObjectRotation(slot), _receiveAnimationSettings, _completeMergedArrival);
        _indexOffset = (_indexOffset + 1) % BaseCount;
    }

    /// <summary>
    /// Restored or pre-made objects beyond the visible capacity are folded into the bottom object
    /// and go back to their pool, so a restored pile looks as it did and keeps its value.
    /// </summary>
    public override void InitializeWithObjects(IReadOnlyList<ResourceObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj is null) continue;
            if (IsAtVisibleCapacity)
            {
                _objectList[0].Value += obj.Value;
                obj.ReturnToPool();
                continue;
            }
            obj.AnimationHandler.Reparent(Transform);
            InitializeObjectPositionAndRotation(obj, _objectList.Count);
            _objectList.Add(obj);
        }
    }

    /// <summary>The pile shows all it can; more money only makes its bills worth more.</summary>
    public bool IsAtVisibleCapacity =>
        _limitVisibleCapacity && _visibleCapacity > 0 && _objectList.Count > 0 && _objectList.Count >= _visibleCapacity;

    private int BaseCount => _baseCount > 0 ? _baseCount : _baseCount = LayerSize;

    // One of the layer's slots just below the count: the top layer when the visible capacity is whole layers.
    // A capacity of part of a layer would point below slot 0, so the slot wraps round the held objects.
    private int MergedArrivalSlot()
    {
        int count = _objectList.Count;
        int slot = (count + _indexOffset - BaseCount) % count;
        return slot < 0 ? slot + count : slot;
    }

    private void CompleteMergedArrival(IAnimatedObject arrived)
    {
        var obj = (ResourceObject)arrived;
        RaiseObjectReceiveCompleteEvent(obj);
        obj.ReturnToPool();
    }
}

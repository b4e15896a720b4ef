using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// A grid centred on the stack: each layer fills a row along x first, then the rows along z, then
/// the next layer starts above. Objects leave from the top only; nothing is re-laid.
/// </summary>
public class MultiColumnStack<TObject> : AnimatedObjectStack<TObject> where TObject : PooledObject, IAnimatedObject
{
    public const string ROWS_BELOW_ONE = "A multi-column stack needs at least one row each way; using 1 for ";

    internal int _xRows = 3;
    internal int _zRows = 3;
    internal Vector3 _objectSize = new(0.2f, 0.2f, 0.2f);
    internal Vector3 _objectMargin = new(0.1f, 0.1f, 0.1f);

    [NonSerialized] private Vector3 _objectPositionOffsetCached;
    [NonSerialized] private Vector3 _objectAreaCached;
    [NonSerialized] private Vector3 _halfObjectAreaCached;
    [NonSerialized] private bool _layoutCached;

    protected override void Awake()
    {
        base.Awake();
        CacheLayout();
    }

    /// <summary>Objects per layer.</summary>
    public int LayerSize => XRows * ZRows;

    protected int XRows => EnsureLayout()._xRows;
    protected int ZRows => EnsureLayout()._zRows;

    public override TObject? GetObject()
    {
        if (_objectList.Count == 0) return null;
        int top = _objectList.Count - 1;
        var obj = _objectList[top];
        _objectList.RemoveAt(top);
        RaiseGiveObjectEvent(obj);
        return obj;
    }

    public override Vector3 GetObjectPosition(int index)
    {
        var area = GetObjectAreaConst();
        var offset = GetObjectPositionOffsetConst();
        var p = GetObjectPoint(index);
        return new Vector3(area.X * p.X + offset.X, area.Y * p.Y + offset.Y, area.Z * p.Z + offset.Z);
    }

    public override Vector3 GetObjectRotation(int index) => Vector3.Zero;

    protected virtual Vector3 CalculateObjectArea() => _objectSize + _objectMargin;

    protected virtual Vector3 CalculateHalfObjectArea() => _objectAreaCached * 0.5f;

    /// <summary>Centres the grid on the stack's origin: half an object in from the half-width of the layer.</summary>
    protected virtual Vector3 CalculateObjectPositionOffset() => _halfObjectAreaCached with { Y = 0f } - GetHalfStackArea(0);

    public Vector3 GetObjectAreaConst() => EnsureLayout()._objectAreaCached;

    public Vector3 GetHalfObjectAreaConst() => EnsureLayout()._halfObjectAreaCached;

    public Vector3 GetObjectPositionOffsetConst() => EnsureLayout()._objectPositionOffsetCached;

    public Vector3 GetHalfStackArea(int yRows) => GetStackArea(yRows) * 0.5f;

    public Vector3 GetStackArea(int yRows)
    {
        var area = GetObjectAreaConst();
        return new Vector3(area.X * XRows, area.Y * yRows, area.Z * ZRows);
    }

    public int GetObjectX(int index) => index % XRows;

    public int GetObjectY(int index) => index / (XRows * ZRows);

    public int GetObjectZ(int index) => index / XRows % ZRows;

    public StackGridPoint GetObjectPoint(int index) => new(GetObjectX(index), GetObjectY(index), GetObjectZ(index));

    /// <summary>Works the layout out again after a designer changed it at run time.</summary>
    internal void CacheLayout()
    {
        if (_xRows < 1)
        {
            Log.Error(ROWS_BELOW_ONE + "x rows on " + Name, this);
            _xRows = 1;
        }
        if (_zRows < 1)
        {
            Log.Error(ROWS_BELOW_ONE + "z rows on " + Name, this);
            _zRows = 1;
        }
        _layoutCached = true;
        _objectAreaCached = CalculateObjectArea();
        _halfObjectAreaCached = CalculateHalfObjectArea();
        _objectPositionOffsetCached = CalculateObjectPositionOffset();
    }

    // Slots may be asked for before creation (a stack on an object not yet active).
    private MultiColumnStack<TObject> EnsureLayout()
    {
        if (!_layoutCached) CacheLayout();
        return this;
    }
}

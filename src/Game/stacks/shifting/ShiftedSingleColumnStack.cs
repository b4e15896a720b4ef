using System.Numerics;
using QuorGames.ObjectPool;

/// <summary>A single column that sways as its carrier walks; each object leans by its height in the column.</summary>
public class ShiftedSingleColumnStack<TObject> : SingleColumnStack<TObject>, IShiftedObjectStack
    where TObject : PooledObject, IAnimatedObject
{
    [NonSerialized] internal IObjectStackShiftSource? _shifter;

    protected override void Awake()
    {
        base.Awake();
        _shifter ??= ObjectStackShifting.FindShifter(this);
    }

    public virtual Vector3 GetShiftDelta(int index) => ObjectStackShifting.Delta(_shifter, index);

    protected virtual void ShiftObjects() => ObjectStackShifting.ShiftObjects<TObject, ShiftedSingleColumnStack<TObject>>(this);

    protected override void Update() => ShiftObjects();
}

/*
 * Each frame, Update puts every held object that is not animating at its grid slot plus a lean
 * from the shift source Awake looked up.
 */
using System.Numerics;
using QuorGames.ObjectPool;

/// <summary>A grid that sways as its carrier walks; each layer leans by its height.</summary>
public class ShiftedMultiColumnStack<TObject> : MultiColumnStack<TObject>, IShiftedObjectStack
    where TObject : PooledObject, IAnimatedObject
{
    [NonSerialized] internal IObjectStackShiftSource? _shifter;

    protected override void Awake()
    {
        base.Awake();
        // A source set before Awake is kept; when none is found, the lean stays zero.
        _shifter ??= ObjectStackShifting.FindShifter(this);
    }

    public virtual Vector3 GetShiftDelta(int index) => ObjectStackShifting.Delta(_shifter, GetObjectY(index));

    protected virtual void ShiftObjects() => ObjectStackShifting.ShiftObjects<TObject, ShiftedMultiColumnStack<TObject>>(this);

    protected override void Update() => ShiftObjects();
}

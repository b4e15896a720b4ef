using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// Objects one above the other. Any object can be taken out: those above it close the gap, and
/// one that was still flying in reports its arrival once, after it has closed up.
/// </summary>
public class SingleColumnStack<TObject> : AnimatedObjectStack<TObject> where TObject : PooledObject, IAnimatedObject
{
    public const string INDEX_OUT_OF_RANGE = "GetObject(int index) was asked for an index outside the stack: ";

    internal Vector3 _startingObjectOffset;
    internal Vector3 _objectOffset = new(0f, 0.25f, 0f);
    internal bool _animateAdjustment;
    internal ObjectTravelTweenSettings _adjustAnimationSettings = new();

    /// <summary>Objects whose arrival has begun and not yet completed.</summary>
    [NonSerialized] internal List<TObject> _objectReceiveWaitlist = new();

    public override Vector3 GetObjectPosition(int index) => _startingObjectOffset + _objectOffset * index;

    public override Vector3 GetObjectRotation(int index) => Vector3.Zero;

    public override TObject? GetObject() => _objectList.Count == 0 ? null : GetObject(_objectList.Count - 1);

    public override TObject? GetObject(int index)
    {
        if ((uint)index >= (uint)_objectList.Count)
        {
            Log.Error(INDEX_OUT_OF_RANGE + index, this);
            return null;
        }
        var obj = _objectList[index];
        RemoveObjectFromReceiveWaitlist(obj);
        _objectList.RemoveAt(index);
        RaiseGiveObjectEvent(obj);
        AdjustObjectPositions(index);
        return obj;
    }

    public override void GetEveryObject(List<TObject> into)
    {
        _objectReceiveWaitlist.Clear();
        base.GetEveryObject(into);
    }

    protected virtual void RemoveObjectFromReceiveWaitlist(TObject obj) => _objectReceiveWaitlist.Remove(obj);

    protected virtual void AddObjectToReceiveWaitlist(TObject obj) => _objectReceiveWaitlist.Add(obj);

    /// <summary>Brings every object from <paramref name="startIndex"/> up to the top to its slot.</summary>
    protected virtual void AdjustObjectPositions(int startIndex)
    {
        for (int i = startIndex; i < _objectList.Count; i++)
        {
            var obj = _objectList[i];
            obj.AnimationHandler.CancelAnimation(false);
            bool arriving = _objectReceiveWaitlist.Contains(obj);
            if (_animateAdjustment)
            {
                TravelTo(obj, GetObjectPosition(i), GetObjectRotation(i), _adjustAnimationSettings, arriving ? CompleteArrival : null);
                continue;
            }
            InitializeObjectPositionAndRotation(obj, i);
            if (arriving) RaiseObjectReceiveCompleteEvent(obj);
        }
    }

    protected override void RaiseObjectReceiveBeginEvent(TObject obj)
    {
        AddObjectToReceiveWaitlist(obj);
        base.RaiseObjectReceiveBeginEvent(obj);
    }

    protected override void RaiseObjectReceiveCompleteEvent(TObject obj)
    {
        RemoveObjectFromReceiveWaitlist(obj);
        base.RaiseObjectReceiveCompleteEvent(obj);
    }
}

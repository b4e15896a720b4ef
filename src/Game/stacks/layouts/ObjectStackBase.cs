using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// An ordered pile of pooled objects (index 0 is the bottom, the last index the top) and the
/// layout that says where the object with index i sits, local to the stack. It is both a source of
/// objects (taken from the top) and a receiver. The stack never returns objects to their pool: the
/// receiver of a given object decides.
/// </summary>
public abstract class ObjectStackBase<TObject> : Component where TObject : PooledObject, IAnimatedObject
{
    public const string GET_BY_INDEX_NOT_SUPPORTED = "GetObject(int index) is not supported by Object Stack of type ";

    [NonSerialized] protected List<TObject> _objectList = new();

    /// <summary>Raised after an object left the stack.</summary>
    public event Action<TObject>? OnGiveObject;

    /// <summary>Raised after <see cref="GetEveryObject"/> emptied the stack, with what it gave.</summary>
    public event Action<IReadOnlyList<TObject>>? OnGiveObjects;

    /// <summary>Raised after an object was added; it counts as held from then on, even while it still flies in.</summary>
    public event Action<TObject>? ObjectReceived;

    /// <summary>The held objects in stack order.</summary>
    public IReadOnlyList<TObject> GetObjectList() => _objectList;

    public int ObjectCount() => _objectList.Count;

    public virtual bool HasObject() => _objectList.Count > 0;

    /// <summary>The slot of the top object; of index 0 when the stack is empty.</summary>
    public Vector3 TopObjectPosition => GetObjectPosition(Math.Max(0, _objectList.Count - 1));

    /// <summary>Empties the stack into a new list (in stack order) and reports it, also when there was nothing.</summary>
    public List<TObject> GetEveryObject()
    {
        var objects = new List<TObject>(_objectList.Count);
        GetEveryObject(objects);
        return objects;
    }

    /// <summary>
    /// Empties the stack into <paramref name="into"/> (appended in stack order) and reports what it
    /// gave, also when there was nothing; for callers that reuse a list, so emptying allocates nothing.
    /// </summary>
    public virtual void GetEveryObject(List<TObject> into)
    {
        int start = into.Count;
        into.AddRange(_objectList);
        _objectList.Clear();
        RaiseGiveObjectsEvent(start == 0 ? into : into.GetRange(start, into.Count - start));
    }

    /// <summary>Takes the top object out; none when the stack is empty.</summary>
    public abstract TObject? GetObject();

    /// <summary>Takes the object at <paramref name="index"/> out; layouts that cannot close the gap refuse.</summary>
    public virtual TObject? GetObject(int index)
    {
        Log.Error(GET_BY_INDEX_NOT_SUPPORTED + GetType().Name, this);
        return null;
    }

    /// <summary>
    /// Places restored or pre-made objects straight into their slots, after any already held, without
    /// animation and without events.
    /// </summary>
    public virtual void InitializeWithObjects(IReadOnlyList<TObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj is null) continue;
            obj.AnimationHandler.Reparent(Transform);
            InitializeObjectPositionAndRotation(obj, _objectList.Count);
            _objectList.Add(obj);
        }
    }

    protected virtual void RaiseGiveObjectsEvent(IReadOnlyList<TObject> objects) => OnGiveObjects?.Invoke(objects);

    protected virtual void RaiseGiveObjectEvent(TObject obj) => OnGiveObject?.Invoke(obj);

    /// <summary>Appends the object and reports it.</summary>
    public virtual void ReceiveObject(TObject? obj)
    {
        if (obj is null) return;
        _objectList.Add(obj);
        ObjectReceived?.Invoke(obj);
    }

    public Vector3 GetNextObjectPosition() => GetObjectPosition(_objectList.Count);

    public Vector3 GetNextObjectRotation() => GetObjectRotation(_objectList.Count);

    /// <summary>Local position of the slot with index <paramref name="index"/>.</summary>
    public abstract Vector3 GetObjectPosition(int index);

    /// <summary>Local Euler angles (degrees) of the slot with index <paramref name="index"/>.</summary>
    public abstract Vector3 GetObjectRotation(int index);

    protected virtual void InitializeObjectPositionAndRotation(TObject obj, int index)
    {
        var t = obj.Transform;
        t.LocalPosition = GetObjectPosition(index);
        t.LocalEulerAngles = GetObjectRotation(index);
    }
}

using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// The tap through which an actor's owned amount turns into objects: asked for a value of a kind,
/// it takes that much (at most what is owned) out of the kind's amount and hands out a fresh object
/// carrying it, at its origin. The amount is spent the moment the object is made. A lock, a list of
/// served kinds and the owner's walking can keep it from giving.
/// </summary>
public abstract class GenericResourceObjectSource<TResource, TResourceObject> : Component
    where TResource : class, IResourceKind
    where TResourceObject : GenericResourceObject<TResource>
{
    [Optional] internal LockSO? _lock;
    internal Transform? _resourceOrigin;
    internal bool _specifyResources;
    internal TResource[] _resources = [];
    internal bool _disableWhenMoving;
    internal float _moveIntensityThreshold;

    [NonSerialized] internal IMovingObject? _movementSource;

    /// <summary>Whether the source gives now: always, or with <see cref="_disableWhenMoving"/> only while its owner moves below the threshold.</summary>
    public bool IsActive => !_disableWhenMoving || MoveIntensity < _moveIntensityThreshold;

    private float MoveIntensity => _movementSource?.MoveIntensity ?? 0f;

    public bool IsLocked => _lock is { IsLocked: true };

    /// <summary>Whether the source serves the kind: any kind, or with <see cref="_specifyResources"/> only the listed ones.</summary>
    public bool HasAccessToResource(TResource kind)
    {
        if (!_specifyResources) return true;
        for (int i = 0; i < _resources.Length; i++)
            if (ReferenceEquals(_resources[i], kind)) return true;
        return false;
    }

    /// <summary>
    /// Whether the source could give an object of the kind. An inactive source or one that does not
    /// serve the kind answers false without calling it a lack of the resource; otherwise
    /// <paramref name="outOfResource"/> says that nothing of the kind is owned.
    /// </summary>
    public bool HasObject(TResource kind, out bool outOfResource)
    {
        outOfResource = false;
        if (kind is null || !IsActive || !HasAccessToResource(kind)) return false;
        outOfResource = kind.Amount <= 0;
        return !outOfResource;
    }

    /// <summary>
    /// An object of the kind worth up to <paramref name="desiredValue"/>, paid from the owned amount; none
    /// while the source cannot give or is locked (locked reports out-of-resource only when nothing is owned).
    /// </summary>
    public bool TryGetObject(TResource kind, int desiredValue, out TResourceObject? obj, out bool outOfResource)
    {
        obj = null;
        if (!HasObject(kind, out outOfResource) || IsLocked) return false;
        obj = GetObject(kind, desiredValue);
        return true;
    }

    /// <summary>
    /// Takes an object of the kind from the pool worth the smaller of <paramref name="desiredValue"/> and the
    /// owned amount (never below 0), places it at the origin and spends its value at once.
    /// </summary>
    public TResourceObject GetObject(TResource kind, int desiredValue)
    {
        int value = Math.Max(0, Math.Min(desiredValue, kind.Amount));
        var obj = GlobalObjectPool<TResource, TResourceObject>.Get(kind);
        obj.SetPositionAndValue((_resourceOrigin ?? Transform).Position, value);
        kind.Amount -= value;
        return obj;
    }

    protected override void Awake()
    {
        _lock?.ClearLock();
        _movementSource ??= GetComponent<IMovingObject>();
    }

    // Looked up again when first active: a builder may add the mover after the source.
    protected override void Start() => _movementSource ??= GetComponent<IMovingObject>();
}

using Shoreline.Engine;

namespace QuorGames.ObjectPool;

/// <summary>
/// A scene singleton that hands out copies of <see cref="_pooledObject"/> from pools it builds at
/// creation. Copies go to the scene that is active when they are made; a copy that dies with its
/// scene is never handed out again.
/// </summary>
public abstract class GlobalObjectPoolBase<TPooledObject, TGlobalObjectPool> : Singleton<TGlobalObjectPool>
    where TPooledObject : PooledObject
    where TGlobalObjectPool : GlobalObjectPoolBase<TPooledObject, TGlobalObjectPool>
{
    internal TPooledObject _pooledObject = null!;
    internal int _startSize = 20;
    internal int _maxSize = 1000;

    protected override void OnCreated() => OnInitialize();

    /// <summary>Builds the manager's pools.</summary>
    protected abstract void OnInitialize();

    protected virtual void GetAction(PooledObject pooledObject) => pooledObject.Spawn();
    protected virtual void ReleaseAction(PooledObject pooledObject) => pooledObject.Despawn();

    protected virtual void DestroyAction(PooledObject pooledObject)
    {
        pooledObject.Destroy();
        Destroy(pooledObject.GameObject);
    }

    /// <summary>A pool with this manager's callbacks and sizes, no double-release check, and liveness screening.</summary>
    protected ObjectPool<PooledObject> BuildPool(Func<PooledObject> create) =>
        new(create, GetAction, ReleaseAction, DestroyAction, collectionCheck: false, _startSize, _maxSize, IsUsable);

    /// <summary>A new copy of the template at the scene root, with the template's transform.</summary>
    protected TPooledObject CopyTemplate() => GameObject.Instantiate(_pooledObject);

    private static bool IsUsable(PooledObject pooledObject) => pooledObject.IsAlive();
}

/// <summary>A pool manager with one pool per key, built at start for <see cref="_keys"/> or on demand.</summary>
public abstract class GlobalObjectPoolBase<TKey, TPooledObject, TGlobalObjectPool> : GlobalObjectPoolBase<TPooledObject, TGlobalObjectPool>
    where TKey : notnull
    where TPooledObject : PooledObject<TKey>
    where TGlobalObjectPool : GlobalObjectPoolBase<TKey, TPooledObject, TGlobalObjectPool>
{
    internal TKey[] _keys = [];
    internal Dictionary<TKey, ObjectPool<PooledObject>> _objectsPools = null!;

    protected override void OnInitialize()
    {
        _objectsPools = new Dictionary<TKey, ObjectPool<PooledObject>>();
        foreach (var key in _keys) CreateObjectPool(key);
    }

    public ObjectPool<PooledObject> GetPool(TKey key)
    {
        if (_objectsPools.TryGetValue(key, out var pool)) return pool;
        Log.Warning("Object pool named " + Name + " did not contain key " + key + " and caused on-demand creation which might affect performance, add keys to object pool in advance from inspector to improve object pool performance", this);
        return CreateObjectPool(key);
    }

    public TPooledObject GetObject(TKey key) => (TPooledObject)GetPool(key).Get();

    internal ObjectPool<PooledObject> CreateObjectPool(TKey key)
    {
        ObjectPool<PooledObject> pool = null!;
        pool = BuildPool(() => CreateAction(key, pool));
        _objectsPools[key] = pool;
        return pool;
    }

    protected virtual PooledObject CreateAction(TKey key, ObjectPool<PooledObject> pool)
    {
        var copy = CopyTemplate();
        copy.SetPool(pool);
        copy.Create(key);
        return copy;
    }
}

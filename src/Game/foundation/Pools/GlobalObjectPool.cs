namespace QuorGames.ObjectPool;

/// <summary>A pool manager with a single pool of copies of its template.</summary>
public class GlobalObjectPool<TPooledObject> : GlobalObjectPoolBase<TPooledObject, GlobalObjectPool<TPooledObject>>
    where TPooledObject : PooledObject
{
    internal ObjectPool<PooledObject> _objectPool = null!;

    public static TPooledObject Get() => _instance!.GetObject();

    public static GlobalObjectPool<TPooledObject> GetPool() => _instance!;

    public TPooledObject GetObject() => (TPooledObject)_objectPool.Get();

    protected override void OnInitialize() => _objectPool = BuildPool(CreatePooledObject);

    private PooledObject CreatePooledObject()
    {
        var copy = CopyTemplate();
        copy.SetPool(_objectPool);
        copy.Create();
        return copy;
    }
}

/// <summary>A keyed pool manager: one pool per key (a resource kind, an item kind).</summary>
public class GlobalObjectPool<TKey, TPooledObject> : GlobalObjectPoolBase<TKey, TPooledObject, GlobalObjectPool<TKey, TPooledObject>>
    where TKey : notnull
    where TPooledObject : PooledObject<TKey>
{
    public static TPooledObject Get(TKey key) => _instance!.GetObject(key);
}

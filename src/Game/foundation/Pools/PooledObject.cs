using Shoreline.Engine;

namespace QuorGames.ObjectPool;

/// <summary>
/// Base of objects that come from a global pool: made once from a template, then taken
/// (activated) and released (deactivated) again and again. Subclasses extend the hooks and call
/// the base.
/// </summary>
public abstract class PooledObject : Component, ITransformHolder
{
    private ObjectPool<PooledObject>? _pool;
    private Transform? _transformCached;

    /// <summary>The object's transform, cached at creation.</summary>
    public new virtual Transform Transform => _transformCached ?? base.Transform;

    /// <summary>Called once, right after the object is copied from the template.</summary>
    public virtual void Create() => _transformCached = base.Transform;

    /// <summary>Called every time the object is taken from its pool.</summary>
    public virtual void Spawn() => GameObject.SetActive(true);

    /// <summary>Called every time the object is released to its pool.</summary>
    public virtual void Despawn() => GameObject.SetActive(false);

    /// <summary>Called just before the pool destroys the object.</summary>
    public virtual void Destroy()
    {
    }

    public virtual void SetPool(ObjectPool<PooledObject> pool) => _pool = pool;

    /// <summary>Releases this object to the pool it came from.</summary>
    public virtual void ReturnToPool()
    {
        if (_pool is null)
        {
            Log.Error($"Pooled object '{Name}' has no pool to return to.", this);
            return;
        }
        _pool.Release(this);
    }
}

/// <summary>A pooled object made for one key of a keyed pool (a resource kind, an item kind).</summary>
public abstract class PooledObject<TKey> : PooledObject
{
    public abstract void InitializeWithKey(TKey key);

    public virtual void Create(TKey key)
    {
        InitializeWithKey(key);
        Create();
    }
}

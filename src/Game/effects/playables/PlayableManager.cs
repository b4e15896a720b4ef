using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// The scene's short effects by id: one pool per entry of its database, built at creation, each
/// making copies of the entry's template (under the entry's default parent, if one is listed) that
/// go back to the pool by themselves. Game code plays an id at a position or takes the pool of an
/// id to configure objects itself.
/// </summary>
public sealed partial class PlayableManager : Singleton<PlayableManager>
{
    public const string NOT_INITIALIZED_MESSAGE = "PlayableManager has not yet been initialized";
    public const string NOT_FOUND_MESSAGE = "Playable object not found with key: ";

    internal PlayablePooledObjectDatabase _objectPoolDatabase = null!;
    internal List<PlayableIdToDefaultParent> _defaultParentList = new();
    [NonSerialized] internal readonly Dictionary<string, ObjectPool<PooledObject>> _objectPools = new(StringComparer.Ordinal);
    [NonSerialized] internal readonly Dictionary<string, PlayableObjectPool> _publicObjectPools = new(StringComparer.Ordinal);

    /// <summary>Takes an object of the id, places it and plays it.</summary>
    public static void PlayAtPosition(string key, Vector3 position)
    {
        var manager = LiveInstance;
        if (manager is null)
        {
            Log.Error(NOT_INITIALIZED_MESSAGE);
            return;
        }
        manager.PlayAtPosition_Internal(key, position);
    }

    /// <summary>The pool of the id, or none when the id has none (or no manager is live).</summary>
    public static PlayableObjectPool? GetPool(string key) => LiveInstance?.GetPool_Internal(key);

    /// <summary>A taken (active) object of the id, or none.</summary>
    public static PlayablePooledObject? GetPlayable(string key) => LiveInstance?.GetPool_Internal(key)?.GetObject();

    /// <summary>A taken object of the id as <typeparamref name="TPlayablePooledObject"/>, or none.</summary>
    public static TPlayablePooledObject? GetPlayable<TPlayablePooledObject>(string key) where TPlayablePooledObject : PlayablePooledObject =>
        LiveInstance?.GetPool_Internal(key)?.GetObject<TPlayablePooledObject>();

    protected override void OnCreated()
    {
        var entries = _objectPoolDatabase?.Entries ?? [];
        for (int i = 0; i < entries.Count; i++) BuildPool(entries[i]);
        PlayableLookups.Install();
    }

    /// <summary>The usual number of copies is made as the level starts, once the scene's own objects are all set up.</summary>
    protected override void Start()
    {
        var entries = _objectPoolDatabase?.Entries ?? [];
        for (int i = 0; i < entries.Count; i++)
            if (entries[i] is { WarmSize: > 0 } entry && _objectPools.TryGetValue(entry.Key, out var pool)) pool.Warm(entry.WarmSize);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) PlayableLookups.Uninstall();
    }

    private void PlayAtPosition_Internal(string key, Vector3 position)
    {
        var pool = GetPool_Internal(key);
        if (pool is null)
        {
            Log.Error(NOT_FOUND_MESSAGE + key, this);
            return;
        }
        pool.PlayAtPosition(position);
    }

    private PlayableObjectPool? GetPool_Internal(string key) =>
        key is not null && _publicObjectPools.TryGetValue(key, out var pool) ? pool : null;

    private void BuildPool(PlayablePooledObjectEntry? entry)
    {
        if (entry is null || string.IsNullOrEmpty(entry.Key))
        {
            Log.Error("A playable entry of " + Name + " has no key; it gets no pool.", this);
            return;
        }
        var key = entry.Key;
        if (_objectPools.ContainsKey(key))
        {
            Log.Error("Playable key " + key + " is listed twice; only its first entry gets a pool.", this);
            return;
        }
        if (entry.Value is not { } template || !template.IsAlive())
        {
            Log.Error("Playable " + key + " has no template; it gets no pool.", this);
            return;
        }
        var parent = DefaultParentOf(key);
        ObjectPool<PooledObject> pool = null!;
        pool = new ObjectPool<PooledObject>(() => CreateCopy(template, parent, pool), GetAction, ReleaseAction, DestroyAction,
            collectionCheck: true, defaultCapacity: entry.StartSize, maxSize: entry.MaxSize, isUsable: IsUsable);
        _objectPools[key] = pool;
        _publicObjectPools[key] = new PlayableObjectPool(pool);
    }

    /// <summary>The first listed default parent of the id that is set, if any.</summary>
    private Transform? DefaultParentOf(string key)
    {
        foreach (var record in _defaultParentList)
            if (record is not null && record.PlayableId == key) return record.DefaultParent.IsAlive() ? record.DefaultParent : null;
        return null;
    }

    private static PooledObject CreateCopy(PlayablePooledObject template, Transform? parent, ObjectPool<PooledObject> pool)
    {
        var copy = GameObject.Instantiate(template, parent is not null && parent.IsAlive() ? parent : null);
        copy.SetPool(pool);
        copy.Create();
        return copy;
    }

    private static void GetAction(PooledObject playable) => playable.Spawn();
    private static void ReleaseAction(PooledObject playable) => playable.Despawn();

    private static void DestroyAction(PooledObject playable)
    {
        playable.Destroy();
        Destroy(playable.GameObject);
    }

    // Copies die with their scene; one that did is never handed out again.
    private static bool IsUsable(PooledObject playable) => playable.IsAlive();
}

namespace QuorGames.ObjectPool;

/// <summary>Reusable lists of one element type; a released list comes back empty.</summary>
public static class ListPool<T>
{
    public const int DEFAULT_LIST_CAPACITY = 8;
    public const int DEFAULT_LIST_POOL_CAPACITY = 64;
    public const int MAX_SIZE = 10000;

    private static ObjectPool<List<T>>? s_pool;

    private static ObjectPool<List<T>> Pool => s_pool ??= new ObjectPool<List<T>>(
        static () => new List<T>(DEFAULT_LIST_CAPACITY),
        actionOnRelease: static list => list.Clear(),
        collectionCheck: false,
        defaultCapacity: DEFAULT_LIST_POOL_CAPACITY,
        maxSize: MAX_SIZE);

    public static List<T> Get() => Pool.Get();

    public static List<T> Get(IEnumerable<T> items)
    {
        var list = Pool.Get();
        list.AddRange(items);
        return list;
    }

    /// <summary>Clears the list and keeps it for reuse; a missing list is ignored.</summary>
    public static void Release(List<T>? list)
    {
        if (list is not null) Pool.Release(list);
    }
}

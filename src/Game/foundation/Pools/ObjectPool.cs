using Shoreline.Engine;

namespace QuorGames.ObjectPool;

/// <summary>
/// A generic pool: <see cref="Get"/> pops an idle object or creates one, then calls the get
/// callback; <see cref="Release"/> calls the release callback and keeps the object idle while
/// fewer than the maximum are idle, otherwise calls the destroy callback. The start capacity
/// only reserves room. With a usability test, idle objects that fail it (destroyed behind the
/// pool's back, for example by a scene change) are dropped instead of handed out.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly List<T> _idle;
    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly Func<T, bool>? _isUsable;
    private readonly bool _collectionCheck;
    private readonly int _maxSize;

    public ObjectPool(Func<T> createFunc, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null, bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000,
        Func<T, bool>? isUsable = null)
    {
        ArgumentNullException.ThrowIfNull(createFunc);
        _create = createFunc;
        _onGet = actionOnGet;
        _onRelease = actionOnRelease;
        _onDestroy = actionOnDestroy;
        _collectionCheck = collectionCheck;
        _maxSize = Math.Max(1, maxSize);
        _isUsable = isUsable;
        _idle = new List<T>(Math.Clamp(defaultCapacity, 0, _maxSize));
    }

    /// <summary>Objects created and not yet destroyed or dropped.</summary>
    public int CountAll { get; private set; }
    public int CountInactive => _idle.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        while (true)
        {
            if (_idle.Count == 0)
            {
                item = _create();
                CountAll++;
                break;
            }
            int last = _idle.Count - 1;
            item = _idle[last];
            _idle.RemoveAt(last);
            if (_isUsable is null || _isUsable(item)) break;
            CountAll--;
        }
        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_collectionCheck && _idle.Contains(item))
        {
            Log.Error("Trying to release an object that has already been released to the pool.");
            return;
        }
        if (_isUsable is not null && !_isUsable(item))
        {
            CountAll--;
            return;
        }
        _onRelease?.Invoke(item);
        if (_idle.Count < _maxSize)
        {
            _idle.Add(item);
            return;
        }
        CountAll--;
        _onDestroy?.Invoke(item);
    }

    /// <summary>
    /// Makes objects until <paramref name="count"/> exist (idle ones released as usual, at most the
    /// maximum kept), so a pool's usual peak is made once, up front, not in the middle of play.
    /// </summary>
    public void Warm(int count)
    {
        count = Math.Min(count, _maxSize);
        while (CountAll < count)
        {
            var item = _create();
            CountAll++;
            Release(item);
        }
    }

    /// <summary>Destroys every idle object.</summary>
    public void Clear()
    {
        for (int i = 0; i < _idle.Count; i++) _onDestroy?.Invoke(_idle[i]);
        CountAll -= _idle.Count;
        _idle.Clear();
    }
}

namespace Shoreline.Engine;

/// <summary>
/// A designer-wired list of callbacks. Invoking walks a snapshot, so listeners may add or remove
/// listeners while it runs; an invocation allocates nothing.
/// </summary>
public sealed class CallbackList
{
    private readonly CopyOnWriteList<Action> _listeners = new();

    public int Count => _listeners.Count;
    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public CallbackList Copy()
    {
        var c = new CallbackList();
        foreach (var l in _listeners.Snapshot) c.AddListener(l);
        return c;
    }

    public void Invoke()
    {
        var snapshot = _listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }
}

/// <summary>A designer-wired list of callbacks with one argument.</summary>
public sealed class CallbackList<T> : ICopyable
{
    private readonly CopyOnWriteList<Action<T>> _listeners = new();

    public int Count => _listeners.Count;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public object Copy()
    {
        var c = new CallbackList<T>();
        foreach (var l in _listeners.Snapshot) c.AddListener(l);
        return c;
    }

    public void Invoke(T value)
    {
        var snapshot = _listeners.Snapshot;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i](value);
    }
}

/// <summary>A list whose changes replace the backing array, so a reader's snapshot never changes under it.</summary>
public sealed class CopyOnWriteList<T> where T : class
{
    private T[] _items = [];

    public T[] Snapshot => _items;
    public int Count => _items.Length;

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var next = new T[_items.Length + 1];
        _items.CopyTo(next, 0);
        next[^1] = item;
        _items = next;
    }

    public bool Remove(T item)
    {
        int i = Array.IndexOf(_items, item);
        if (i < 0) return false;
        var next = new T[_items.Length - 1];
        Array.Copy(_items, 0, next, 0, i);
        Array.Copy(_items, i + 1, next, i, _items.Length - i - 1);
        _items = next;
        return true;
    }

    public void Clear() => _items = [];
}

/// <summary>A designer value that knows how to copy itself when its object is instantiated.</summary>
public interface ICopyable
{
    object Copy();
}

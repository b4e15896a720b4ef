/*
 * Keeps the cheapest node at slot 0 of two parallel arrays, with the children of slot i at 2i+1
 * and 2i+2. Push and Pop shift a hole through the tree and write the travelling entry once, where
 * it settles.
 */
namespace Shoreline.Engine.Navigation;

/// <summary>Binary min-heap of grid nodes by cost. Duplicates are allowed; the search skips closed nodes.</summary>
internal sealed class NodeHeap
{
    private float[] _keys = new float[256];
    private int[] _nodes = new int[256];

    public int Count { get; private set; }

    /// <summary>
    /// Old entries stay beyond Count, so the grown capacity is reused.
    /// </summary>
    public void Clear() => Count = 0;

    /// <summary>Makes room for <paramref name="capacity"/> nodes now, so searches up to that size never grow the heap.</summary>
    public void Reserve(int capacity)
    {
        if (capacity <= _keys.Length) return;
        Array.Resize(ref _keys, capacity);
        Array.Resize(ref _nodes, capacity);
    }

    public void Push(float key, int node)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _nodes, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            // With keys 2, 5, 4, pushing 3 starts at slot 3, moves the 5 down from slot 1 and
            // stops under the 2.
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _nodes[i] = _nodes[parent];
            i = parent;
        }
        _keys[i] = key;
        _nodes[i] = node;
    }

    /// <summary>
    /// Requires Count above zero; the caller must check.
    /// </summary>
    public int Pop()
    {
        int top = _nodes[0];
        int last = --Count;
        if (last > 0)
        {
            // The last entry leaves its slot and sinks from the root until neither child is
            // cheaper.
            float key = _keys[last];
            int node = _nodes[last];
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= last) break;
                if (child + 1 < last && _keys[child + 1] < _keys[child]) child++;
                if (_keys[child] >= key) break;
                _keys[i] = _keys[child];
                _nodes[i] = _nodes[child];
                i = child;
            }
            _keys[i] = key;
            _nodes[i] = node;
        }
        return top;
    }
}

namespace Shoreline.Engine;

/// <summary>
/// An ordered list of components with O(1) removal: a removed entry leaves a hole that is
/// compacted at frame end, so iteration during a frame stays stable.
/// </summary>
internal sealed class ComponentList
{
    internal delegate ref int SlotOf(Component c);

    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;

    public int Count => _count;
    public Component? this[int index] => _items[index];

    public void Add(Component c, ref int slot)
    {
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(ref int slot)
    {
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    public void Compact(SlotOf slotOf)
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            _items[w] = c;
            slotOf(c) = w;
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}

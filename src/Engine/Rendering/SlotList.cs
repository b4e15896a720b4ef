namespace Shoreline.Engine;

/// <summary>
/// An unordered list with O(1) add and remove: an item remembers its index, and a removal moves
/// the last item into the hole. Reading it never allocates.
/// </summary>
internal sealed class SlotList<T> where T : class, IRenderSlot
{
    private T[] _items = new T[16];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<T> Items => new(_items, 0, _count);

    public void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        item.RenderSlot = _count;
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.RenderSlot;
        if (slot < 0 || slot >= _count || !ReferenceEquals(_items[slot], item)) return;
        int last = --_count;
        if (slot != last)
        {
            _items[slot] = _items[last];
            _items[slot].RenderSlot = slot;
        }
        _items[last] = null!;
        item.RenderSlot = -1;
    }
}

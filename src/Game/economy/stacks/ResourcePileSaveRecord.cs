/// <summary>
/// The saved form of a pile: one byte per entry, each an object's value, bottom first. A byte holds
/// 0 to 255, so a larger value (a merged pile bottom) keeps 255 in its own place and its remainder
/// follows after the last object in entries of at most 255; the entries always add up to the pile's
/// total. Negative values are saved as 0.
/// </summary>
public static class ResourcePileSaveRecord
{
    public const int MAX_ENTRY_VALUE = byte.MaxValue;

    /// <summary>
    /// The record of the objects, written at the start of <paramref name="room"/>, which is replaced by a
    /// larger array only when the record does not fit, so re-saving a pile allocates nothing once it
    /// has been as long before.
    /// </summary>
    public static ReadOnlyMemory<byte> Encode(IReadOnlyList<IValueHolder<int>> objects, ref byte[]? room)
    {
        int extra = 0;
        for (int i = 0; i < objects.Count; i++) extra += ExtraEntries(objects[i].Value);
        int length = objects.Count + extra;
        if (room is null || room.Length < length) room = new byte[Math.Max(length, room?.Length * 2 ?? 0)];
        var entries = room;
        int next = objects.Count;
        for (int i = 0; i < objects.Count; i++)
        {
            int value = Math.Max(0, objects[i].Value);
            entries[i] = (byte)Math.Min(value, MAX_ENTRY_VALUE);
            for (int rest = value - MAX_ENTRY_VALUE; rest > 0; rest -= MAX_ENTRY_VALUE)
                entries[next++] = (byte)Math.Min(rest, MAX_ENTRY_VALUE);
        }
        return new ReadOnlyMemory<byte>(entries, 0, length);
    }

    private static int ExtraEntries(int value) =>
        value <= MAX_ENTRY_VALUE ? 0 : (value - 1) / MAX_ENTRY_VALUE;
}

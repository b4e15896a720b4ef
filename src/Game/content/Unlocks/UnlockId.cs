/// <summary>
/// An unlock entry's id: the GUID string the level's unlockable database keys it by. A level writes
/// each one once, as a named static field; everything else refers to that field. The entry's rule
/// rides along: open from the start, or once every entry in <see cref="After"/> is unlocked.
/// Two ids are the same entry when their GUIDs are.
/// </summary>
public readonly record struct UnlockId(string Guid)
{
    /// <summary>Open in a new game, before anything is paid.</summary>
    public bool UnlockedByDefault { get; init; }

    /// <summary>Unlocks by itself once all of these are unlocked; none leaves it to a payment or a player level.</summary>
    public UnlockId[]? After { get; init; }

    /// <summary>Whether the id is a GUID in its usual written form (32 hex digits in dashed groups).</summary>
    public bool IsWellFormed => System.Guid.TryParseExact(Guid, "D", out _);

    public bool Equals(UnlockId other) => string.Equals(Guid, other.Guid, StringComparison.Ordinal);

    public override int GetHashCode() => Guid is null ? 0 : StringComparer.Ordinal.GetHashCode(Guid);

    public override string ToString() => Guid;
}

/// <summary>
/// An unlock entry's id: the GUID string the level's unlockable database keys it by. A level writes
/// each one once, as a named static field; everything else refers to that field.
/// </summary>
public readonly record struct UnlockId(string Guid)
{
    /// <summary>Whether the id is a GUID in its usual written form (32 hex digits in dashed groups).</summary>
    public bool IsWellFormed => System.Guid.TryParseExact(Guid, "D", out _);

    public override string ToString() => Guid;
}

/// <summary>
/// One thing a level can open up. Its rule is an OR of ANDs over other entries' ids: it unlocks by
/// itself as soon as every id of at least one term is unlocked; without terms it never does.
/// </summary>
[Serializable]
public sealed class UnlockableDataObject
{
    public string Name = "";
    public string Guid = NewGuid();
    public bool UnlockedByDefault;
    public string EventGroupId = "";
    public UnlockableDataObjectIdsArray[] Dependencies = [];

    /// <summary>A fresh id in the 36-character hyphenated lower-case form.</summary>
    public static string NewGuid() => System.Guid.NewGuid().ToString("D");

    /// <summary>Whether a search text finds this entry (by its name).</summary>
    public bool Matches(string search) => Name.Contains(search, StringComparison.Ordinal);
}

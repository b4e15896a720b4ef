using Shoreline.Engine;

/// <summary>A level's unlockable entries, in designer order; that order is the order of every pass over them.</summary>
public sealed class UnlockableDatabase : DataAsset
{
    internal string _id = "";
    internal UnlockableDataObject[] _unlockables = [];

    public UnlockableDatabase()
    {
    }

    /// <summary>A database over entries a level declares, in the order given.</summary>
    public UnlockableDatabase(string id, IEnumerable<UnlockableDataObject> unlockables)
    {
        _id = id;
        Name = id;
        _unlockables = [.. unlockables];
    }

    public string Id => _id;
    public IReadOnlyList<UnlockableDataObject> Unlockables => _unlockables;
}

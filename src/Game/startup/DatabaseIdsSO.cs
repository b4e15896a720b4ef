using Shoreline.Engine;

/// <summary>
/// The save databases of the game in index order: entry i is the file name of database i. Entry 0
/// is the game-wide database, then one per level in level order (level n uses database n).
/// </summary>
public sealed class DatabaseIdsSO : DataAsset
{
    internal List<string> _databaseIds = new();

    public IReadOnlyList<string> GetEveryId() => _databaseIds;
}

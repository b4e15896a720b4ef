/// <summary>The start scene's data assets.</summary>
public static class StartupAssets
{
    /// <summary>Database 0 holds what belongs to no level; database n belongs to level n.</summary>
    public const int GlobalDatabase = 0;

    public const string GlobalDatabaseId = "global";

    public const string SaveFormatVersion = "1";

    /// <summary>The game-wide database, then each level's in level order, so level n keeps its state in database n.</summary>
    public static DatabaseIdsSO CreateDatabaseIds()
    {
        var ids = new List<string> { GlobalDatabaseId };
        foreach (var level in LevelTable.Levels) ids.Add(level.DatabaseId);
        return new DatabaseIdsSO { Name = "DatabaseIds", _databaseIds = ids };
    }

    public static SettingsDefaultValuesAsset CreateSettingsDefaults() => new()
    {
        Name = "SettingsDefaults",
        Booleans =
        [
            new(SettingsKeys.Sound, true),
            new(SettingsKeys.Music, true),
            new(SettingsKeys.Vibration, true),
            new(SettingsKeys.FpsCap, true),
        ],
    };

    public static GameSettings CreateGameSettings() => new()
    {
        Name = "GameSettings",
        TweensCapacity = 500,
        SequencesCapacity = 100,
    };
}

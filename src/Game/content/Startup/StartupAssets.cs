/// <summary>The start scene's data assets.</summary>
public static class StartupAssets
{
    /// <summary>Database 0 holds what belongs to no level; database n belongs to level n.</summary>
    public const int GlobalDatabase = 0;

    public const string SaveFormatVersion = "1";

    public static DatabaseIdsSO CreateDatabaseIds() => new()
    {
        Name = "DatabaseIds",
        _databaseIds = ["global", "level_1", "level_2", "level_3"],
    };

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

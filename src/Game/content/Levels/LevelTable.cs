using System.Globalization;

/// <summary>
/// The game's levels, in order. The build list, the save databases and the map all come from here:
/// adding a level is one entry below and one level file.
/// </summary>
internal static class LevelTable
{
    /// <summary>The level manager's own name format; level scenes are named by it and nothing else.</summary>
    public const string SceneNameFormat = LevelManager.DEFAULT_SCENE_NAME_FORMAT;

    public static readonly IReadOnlyList<LevelEntry> Levels =
    [
        new(1, "level_1", new(-190f, 430f), IsOpened: true, Level1.Plan),
        new(2, "level_2", new(190f, 0f), IsOpened: true, Level2.Plan),
        // A fresh beach: once unlocked, the player opens it from the map.
        new(3, "level_3", new(-190f, -430f), IsOpened: false, Level3.Plan),
    ];

    public static string SceneName(int level) => string.Format(CultureInfo.InvariantCulture, SceneNameFormat, level);

    public static LevelEntry? Find(int level)
    {
        foreach (var entry in Levels)
            if (entry.Number == level) return entry;
        return null;
    }

    /// <summary>The level whose scene has this name; 0 for the start scene and any other.</summary>
    public static int LevelOfScene(string sceneName)
    {
        foreach (var entry in Levels)
            if (entry.IsImplemented && entry.SceneName == sceneName) return entry.Number;
        return 0;
    }
}

using System.Globalization;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The numbered levels: the active one, the last unlocked one and the previously played one. It
/// enters a level through the scene loader and makes that level's save database the default at the
/// moment the level scene activates.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public const string PREVIOUSLY_PLAYED_LEVEL = "previouslyPlayedLevel";
    public const string LAST_UNLOCKED_LEVEL = "lastUnlockedLevel";
    public const string DEFAULT_SCENE_NAME_FORMAT = "S_Level_{0}";
    private const int DEFAULT_LEVEL = 1;

    internal int _databaseId;
    internal string _sceneNameFormat = DEFAULT_SCENE_NAME_FORMAT;

    private Action? _levelChanged;
    private int _activeLevel;

    /// <summary>Raised after the last unlocked level has grown.</summary>
    public static event Action LevelChanged
    {
        add => _instance!._levelChanged += value;
        remove => _instance!._levelChanged -= value;
    }

    public static void LoadPreviouslyPlayedLevel() => _instance!.LoadLevel_Internal(_instance.ReadLevel(PREVIOUSLY_PLAYED_LEVEL));

    public static void LoadLevel(int level) => _instance!.LoadLevel_Internal(level);

    public static int GetActiveLevel() => _instance!._activeLevel;

    public static int GetLastLevel() => _instance!.ReadLevel(LAST_UNLOCKED_LEVEL);

    public static void SetLastLevel(int value) => _instance!.WriteLevel(LAST_UNLOCKED_LEVEL, value);

    public static void LevelUp() => _instance!.LevelUp_Internal();

    /// <summary>The scene name of <paramref name="level"/>.</summary>
    public static string GetSceneName(int level) => _instance!.SceneNameOf(level);

    /// <summary>Whether the build holds a scene for <paramref name="level"/> (the start scene never counts).</summary>
    public static bool HasLevelScene(int level) => _instance!.HasScene(_instance.SceneNameOf(level));

    protected override void OnCreated()
    {
        // A new game gets both values written at its first start.
        ReadLevel(PREVIOUSLY_PLAYED_LEVEL);
        ReadLevel(LAST_UNLOCKED_LEVEL);
    }

    private void LoadLevel_Internal(int level)
    {
        var sceneName = SceneNameOf(level);
        if (!HasScene(sceneName))
        {
            Log.Error("Scene with name " + sceneName + " is not included in build settings", this);
            return;
        }
        SceneLoader.LoadSceneAsync(sceneName, () => CompleteLevelEntry(level));
    }

    /// <summary>Runs as the level scene activates: the old scene's state is saved to its own database first.</summary>
    private void CompleteLevelEntry(int level)
    {
        SaveManager.SetDefaultDatabase(level);
        _activeLevel = level;
        WriteLevel(PREVIOUSLY_PLAYED_LEVEL, level);
    }

    private void LevelUp_Internal()
    {
        WriteLevel(LAST_UNLOCKED_LEVEL, ReadLevel(LAST_UNLOCKED_LEVEL) + 1);
        _levelChanged?.Invoke();
    }

    private int ReadLevel(string key)
    {
        if (SaveManager.TryDownload<int>(key, out var level, _databaseId)) return level;
        WriteLevel(key, DEFAULT_LEVEL);
        return DEFAULT_LEVEL;
    }

    private void WriteLevel(string key, int level) => SaveManager.Upload(key, level, _databaseId);

    private string SceneNameOf(int level) => string.Format(CultureInfo.InvariantCulture, _sceneNameFormat, level);

    private bool HasScene(string sceneName) => World.Scenes.IndexOf(sceneName) > 0;
}

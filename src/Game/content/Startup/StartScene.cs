using SaveSystem.Internal;
using Shoreline.Engine;

/// <summary>
/// The start scene: the services that live for the whole run, under one root kept across scene
/// loads. Creation runs in the order they are added here, and each service relies on the ones
/// above it: the save handler opens the databases before anything reads them, the save manager is
/// live before anything subscribes to it, and the gameplay scene loader comes last, so the save
/// manager and the loading screen already listen when it starts the first load.
/// </summary>
public static class StartScene
{
    public const string Name = "S_Start";
    public const string PersistentRootName = "Persistent";

    public static void Build(Scene scene)
    {
        var root = new GameObject(PersistentRootName);
        root.AddComponent<KeepAcrossScenes>();
        AddSaveSystem(root.Transform);
        AddSettings(root.Transform);
        AudioServiceBuilder.Build(root.Transform);
        Service<GameSettingsInitializer>(root.Transform, "GameSettings")._settings = StartupAssets.CreateGameSettings();
        Service<GlobalDatabaseSubsystemsLoader>(root.Transform, "GlobalSubsystems");
        var levels = Service<LevelManager>(root.Transform, "Levels");
        levels._databaseId = StartupAssets.GlobalDatabase;
        levels._sceneNameFormat = LevelTable.SceneNameFormat;
        Service<SceneLoader>(root.Transform, "SceneLoader");
        AddLoadingScreen(root.Transform, scene.World.FindModule<LaunchOptions>()?.ShowTitle ?? false);
        Service<FpsSettingApplier>(root.Transform, "FrameRate")._fpsCapSettingId = SettingsKeys.FpsCap;
        // Not kept: it enters a level the moment it is first active, once per start.
        var loader = new GameObject("GameplaySceneLoader").AddComponent<GameplaySceneLoader>();
        loader._startGate = GameContent.BuildTitleBackdrop();
    }

    private static void AddSaveSystem(Transform root)
    {
        var handler = Service<InternalSaveHandler>(root, "SaveSystem");
        handler._databaseIds = StartupAssets.CreateDatabaseIds();
        handler._dbVersionCode = StartupAssets.SaveFormatVersion;
        var manager = handler.GameObject.AddComponent<SaveManager>();
        manager._autoSave = true;
        manager._saveIntervalSeconds = 1f;
    }

    private static void AddSettings(Transform root)
    {
        var settings = Service<SettingsDatabase>(root, "Settings");
        settings._saveDatabaseId = StartupAssets.GlobalDatabase;
        settings._keyToBooleanMapping = StartupAssets.CreateSettingsDefaults();
    }

    private static void AddLoadingScreen(Transform root, bool showTitle)
    {
        var screen = Service<UI_LoadingScreen>(root, "LoadingScreenCanvas");
        // Without the title the start-up load begins in the first frame, so the cover is up from the start;
        // with it the cover waits for the load, leaving the title card in view.
        var view = LoadingScreenBuilder.Build(screen.GameObject, shown: !showTitle);
        screen._loadingScreen = view.Cover;
        screen._backgroundImage = view.Group;
        screen._progressFill = view.Fill;
        // Long enough to read the logo and see the bar fill, then a soft fade onto the beach.
        screen._disappearDelay = 0.4f;
        screen._fadeDuration = 0.5f;
        screen._progressSpeed = 1.6f;
        screen._minimumShowTime = 1.4f;
    }

    private static T Service<T>(Transform root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, worldPositionStays: false);
        return go.AddComponent<T>();
    }
}

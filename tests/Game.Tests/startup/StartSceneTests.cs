/*
 * Launches the whole game from its start scene on a temporary data folder and checks what the
 * launch leaves behind: the services and their order, the level entered and the values saved. The
 * tests launch with or without a requested level, step until a level is reached, and read the
 * scene, the level manager and the databases. Some end the world and launch again on the same
 * folder, or open the database files separately, to see what was really stored.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Startup;

public class StartSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_services_are_created_in_the_bootstrap_order()
    {
        var world = GameRun.Launch(_folder.Path);

        var order = new List<Type>();
        var all = new List<Component>();
        foreach (var root in world.Scenes.Persistent.RootObjects) root.GetComponentsInChildren(all, includeInactive: true);
        // This loader is fetched on its own because it is not among the persistent objects; it
        // goes away with a level change, as a later test checks.
        all.Add(world.Scenes.FindFirst<GameplaySceneLoader>()!);
        // The loading screen's widgets and decoration are not services.
        foreach (var c in all)
            if (c is not Transform && c.GetType().Assembly != typeof(Component).Assembly && c is not UI_Bob and not UI_SafeArea) order.Add(c.GetType());

        // Creation follows this order: each service may rely on every one before it.
        Assert.Equal(
        [
            typeof(KeepAcrossScenes),
            typeof(InternalSaveHandler),      // opens the databases: before any reader
            typeof(SaveManager),              // live before anything subscribes to OnUpload
            typeof(SettingsDatabase),
            typeof(AudioManager),             // follows the sound settings from its first frame
            typeof(GameSettingsInitializer),
            typeof(GlobalDatabaseSubsystemsLoader),
            typeof(LevelManager),
            typeof(SceneLoader),
            typeof(UI_LoadingScreen),         // listens before the first load begins
            typeof(FpsSettingApplier),
            typeof(GameplaySceneLoader),      // last: its first-active call starts the first load
        ], order);
    }

    [Fact]
    public void A_fresh_data_folder_starts_in_level_one_and_saves_both_level_keys_in_global()
    {
        var world = GameRun.Launch(_folder.Path);
        var screen = world.Scenes.FindFirst<UI_LoadingScreen>()!;

        world.Step(frames: 1);
        Assert.True(SceneLoader.IsLoading);
        Assert.True(screen.IsShown);
        // With the frame above this makes 300 in all, enough for the load, the fade of the loading
        // screen and an automatic save.
        world.Step(frames: 299);

        // Written by the automatic save alone, before any pause (waiting only for its background write).
        InternalSaveHandler.CompletePendingWrites(wait: true);
        Assert.Equal(1, DbConnection.Create(_folder.File("global")).Download<int>("previouslyPlayedLevel"));
        world.End();

        Assert.Equal(LevelTable.SceneName(1), world.Scenes.ActiveScene.Name);
        Assert.Equal(1, LevelManager.GetActiveLevel());
        // The default database follows the level being played, so its number matches the active
        // level.
        Assert.Equal(1, InternalSaveHandler.DefaultDatabaseId);
        Assert.False(screen.IsShown);
        var global = DbConnection.Create(_folder.File("global"));
        Assert.Equal(1, global.Download<int>("previouslyPlayedLevel"));
        Assert.Equal(1, global.Download<int>("lastUnlockedLevel"));
        Assert.True(global.ContainsKey("settings"));
        Assert.Equal(FpsSettingApplier.FPS_CAP_ON, world.Application.TargetFrameRate);
        Assert.Equal(StartupAssets.CreateGameSettings().TweensCapacity, world.GetModule<Shoreline.Engine.Tweening.TweenManager>().TweenCapacity);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_launch_into_level_two_is_remembered_by_the_next_plain_launch()
    {
        var first = GameRun.Launch(_folder.Path, level: 2);
        first.StepUntilInLevel();
        Assert.Equal(LevelTable.SceneName(2), first.Scenes.ActiveScene.Name);
        // Ending the first run before the second starts lets it store the played level, which the
        // second launch then reads from the same folder.
        first.End();

        var second = GameRun.Launch(_folder.Path);
        second.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(2), second.Scenes.ActiveScene.Name);
        Assert.Equal(2, InternalSaveHandler.DefaultDatabaseId);
        Assert.Empty(second.Errors());
    }

    /// <summary>
    /// Nothing has been played yet in this new folder, so the previously played level is 1, and the
    /// launch falls back to it after the warning.
    /// </summary>
    [Fact]
    public void A_launch_into_a_level_without_a_scene_warns_and_enters_the_previously_played_level()
    {
        var world = GameRun.Launch(_folder.Path, level: 9);
        world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(1), world.Scenes.ActiveScene.Name);
        Assert.Contains(world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Level 9"));
    }

    [Fact]
    public void The_start_scene_services_survive_level_changes_and_the_gameplay_scene_loader_does_not()
    {
        var world = GameRun.Launch(_folder.Path);
        world.StepUntilInLevel();
        LevelManager.LoadLevel(3);
        world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(3), world.Scenes.ActiveScene.Name);
        // Exactly one of each must exist after two level loads: none would mean it was unloaded
        // with a scene, and two that it was created again.
        Assert.Single(FindAll<SaveManager>(world));
        Assert.Single(FindAll<SceneLoader>(world));
        Assert.Empty(FindAll<GameplaySceneLoader>(world));
        Assert.Equal(3, InternalSaveHandler.DefaultDatabaseId);
        Assert.Empty(world.Errors());
    }

    /// <summary>
    /// Inactive objects are included, so a leftover or duplicate that is merely switched off is
    /// still counted.
    /// </summary>
    private static List<T> FindAll<T>(World world) where T : class
    {
        var list = new List<T>();
        world.Scenes.FindAll(list, includeInactive: true);
        return list;
    }
}

/*
 * Runs the start scene and level changes against real save files in a temporary folder. Entering a
 * level makes that level's number the default save database, while the previously played and last
 * unlocked levels are kept under their own keys. The tests check that a change of level keeps the
 * two levels' data apart, that progress survives into a second world on the same folder, and that
 * refused requests leave scene and database as they were.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Startup;

public class LevelManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share saves, while
    /// two worlds within one test do.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A level object that uploads the level it belongs to into the default database at every save.</summary>
    private sealed class LevelStateUploader : Component
    {
        /// <summary>
        /// Static so that the record outlives the level objects; the test clears it before it
        /// starts.
        /// </summary>
        public static readonly List<(int DefaultDatabase, int Level)> Uploads = new();
        public int Level;
        private SaveUploadSubscription? _upload;

        protected override void Awake()
        {
            // Notes the default database at the moment of the upload. Level is read then too,
            // because it is assigned after AddComponent returns.
            _upload = new SaveUploadSubscription(() =>
            {
                Uploads.Add((InternalSaveHandler.DefaultDatabaseId, Level));
                SaveManager.Upload("owner", Level);
            });
            _upload.Subscribe();
        }

        /// <summary>
        /// Ends the uploads together with the level; a subscription left behind would go on writing
        /// the old level's state.
        /// </summary>
        protected override void OnDestroy() => _upload?.Unsubscribe();
    }

    [Fact]
    public void Entering_a_level_saves_the_old_level_into_its_own_database_and_nothing_of_it_into_the_new_one()
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        // Registered before the levels, because the test starts the game by loading scene index 0.
        world.Scenes.Register(StartScene.Name, scene =>
        {
            StartScene.Build(scene);
            // Save every frame, so any frame between the database switch and the swap would be caught.
            world.Scenes.FindFirst<SaveManager>(includeInactive: true)!._saveIntervalSeconds = 0f;
        });
        foreach (var entry in LevelTable.Levels.Take(2))
        {
            world.Scenes.Register(entry.SceneName, _ =>
            {
                LevelScaffold.Build(entry);
                new GameObject("state").AddComponent<LevelStateUploader>().Level = entry.Number;
            });
        }
        LevelStateUploader.Uploads.Clear();
        world.Scenes.LoadSceneNow(0);
        world.StepUntilInLevel();

        LevelManager.LoadLevel(2);
        // Steps by hand and not with StepUntilInLevel, so that a save can be forced after every
        // single frame of the change.
        for (int i = 0; i < 60; i++)
        {
            world.Step(frames: 1);
            world.SendApplicationPause(true); // the synchronous path, between every two frames
        }

        Assert.Equal(LevelTable.SceneName(2), world.Scenes.ActiveScene.Name);
        Assert.Contains((1, 1), LevelStateUploader.Uploads);
        Assert.Contains((2, 2), LevelStateUploader.Uploads);
        // A pair such as (2, 1) would mean level 1's state went into level 2's database. The two
        // Contains checks above make sure that both levels uploaded at all.
        Assert.All(LevelStateUploader.Uploads, u => Assert.Equal(u.Level, u.DefaultDatabase));
        Assert.Equal(1, SaveManager.Download<int>("owner", 1));
        Assert.Equal(2, SaveManager.Download<int>("owner", 2));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_new_game_writes_level_one_to_both_keys_and_enters_it_with_its_database_as_default()
    {
        var world = GameRun.Launch(_folder.Path);
        // No frame has been stepped yet, so both keys are already written while the start scene
        // loads. The active level is still 0, as no level scene has been entered.
        Assert.Equal(1, SaveManager.Download<int>(LevelManager.PREVIOUSLY_PLAYED_LEVEL, 0));
        Assert.Equal(1, SaveManager.Download<int>(LevelManager.LAST_UNLOCKED_LEVEL, 0));
        Assert.Equal(0, LevelManager.GetActiveLevel());

        world.StepUntilInLevel();

        Assert.Equal(1, LevelManager.GetActiveLevel());
        Assert.Equal(1, InternalSaveHandler.DefaultDatabaseId);
    }

    [Fact]
    public void After_entering_level_two_the_next_start_enters_level_two()
    {
        var first = GameRun.Launch(_folder.Path);
        first.StepUntilInLevel();
        LevelManager.LoadLevel(2);
        // Level 1 is still the active scene when this begins; the helper does not stop there
        // because it also waits for the load to finish.
        first.StepUntilInLevel();
        // Saves to disk synchronously, so the second world can read the progress from the same
        // folder.
        first.End();

        var second = GameRun.Launch(_folder.Path);
        second.StepUntilInLevel();
        Assert.Equal(LevelTable.SceneName(2), second.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Level_up_stores_one_more_and_raises_level_changed_once()
    {
        var world = GameRun.Launch(_folder.Path);
        int changes = 0;
        LevelManager.LevelChanged += () => changes++;

        LevelManager.LevelUp();

        Assert.Equal(2, LevelManager.GetLastLevel());
        Assert.Equal(1, changes);
        // The new value is in memory at this point. End writes it, and the separate connection
        // below reads it from the file itself.
        Assert.True(SaveManager.IsDirty);
        world.End();
        Assert.Equal(2, DbConnection.Create(_folder.File("global")).Download<int>(LevelManager.LAST_UNLOCKED_LEVEL));
    }

    /// <summary>
    /// One number below the first level and one above the last, the latter taken from the table so
    /// that it moves along when levels are added.
    /// </summary>
    public static TheoryData<int> LevelsWithoutScenes => [0, LevelTable.Levels[^1].Number + 1];

    [Theory]
    [MemberData(nameof(LevelsWithoutScenes))]
    public void A_level_without_a_scene_logs_its_error_and_changes_nothing(int level)
    {
        string sceneName = LevelTable.SceneName(level);
        var world = GameRun.Launch(_folder.Path);
        world.StepUntilInLevel();
        int loads = 0;
        SceneLoader.BeforeLoadScene += () => loads++;

        LevelManager.LoadLevel(level);
        // Gives a load that was wrongly started time to show itself in the active scene.
        world.Step(frames: 30);

        Assert.Contains("Scene with name " + sceneName + " is not included in build settings", world.Errors());
        Assert.Equal(0, loads);
        Assert.Equal(1, LevelManager.GetActiveLevel());
        Assert.Equal(1, InternalSaveHandler.DefaultDatabaseId);
        Assert.Equal(LevelTable.SceneName(1), world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_second_level_request_while_one_loads_is_ignored_with_a_warning()
    {
        var world = GameRun.Launch(_folder.Path);
        world.StepUntilInLevel();

        LevelManager.LoadLevel(2);
        // Comes in the same frame as the first request. It is dropped, not queued, and must not
        // switch the default database to 3 either.
        LevelManager.LoadLevel(3);
        world.StepUntilInLevel();

        Assert.Equal(LevelTable.SceneName(2), world.Scenes.ActiveScene.Name);
        Assert.Equal(2, InternalSaveHandler.DefaultDatabaseId);
        Assert.Contains(world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(LevelTable.SceneName(3)));
    }
}

/*
 * Checks the two loaders that bring a scene to life. The scene objects loader calls Load on the
 * scene's loadables in ascending order; the database subsystems loader downloads its entries when
 * created, uploads them at each save while it lives, and lets their change events mark the game
 * dirty. Saves go to a temporary folder with automatic saving on, so tests can count uploads and
 * read the written file back.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Startup;

public class LoaderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly List<string> _log = new();

    public LoaderTests()
    {
        _world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(_world, autoSave: true);
    }

    public void Dispose() => _folder.Dispose();

    private sealed class Loadable : Component, ILoadable
    {
        public int Order;
        public List<string>? Log;
        public int LoadOrder => Order;
        /// <summary>
        /// Throws if it runs before Log is set, so a load during AddComponent would fail the test.
        /// </summary>
        public void Load() => Log!.Add($"{Name}:{Order}");
    }

    /// <summary>A data-asset subsystem: an amount that lives across scenes.</summary>
    private sealed class CounterSubsystem : DataAsset, IDatabaseSubsystem
    {
        public int Value;
        public int Uploads;
        public event Action? Updated;

        /// <summary>
        /// Does not raise Updated, so loading a value does not count as a change.
        /// </summary>
        public void Download() => Value = SaveManager.Download<int>(Name);

        public void Upload()
        {
            Uploads++;
            SaveManager.Upload(Name, Value);
        }

        public void Add(int amount)
        {
            Value += amount;
            Updated?.Invoke();
        }
    }

    private void BuildScene(string name, params (string Name, int Order, bool Active)[] loadables)
    {
        _world.Scenes.LoadSceneNow(name, _ =>
        {
            foreach (var (n, order, active) in loadables)
            {
                var go = new GameObject(n);
                var l = go.AddComponent<Loadable>();
                l.Order = order;
                l.Log = _log;
                go.SetActive(active);
            }
            // Added last, when the loadables have their order, log and active state.
            new GameObject("SceneObjectsLoader").AddComponent<SceneObjectsLoader>();
        });
    }

    [Fact]
    public void Loadables_load_once_each_in_ascending_order_inactive_ones_included()
    {
        BuildScene("Level", ("a", 20, true), ("b", 0, true), ("c", 10, false), ("d", 5, true));
        // The extra frames would reveal a loader that runs again on a later frame.
        _world.Step(frames: 3);
        Assert.Equal(["b:0", "d:5", "c:10", "a:20"], _log);
    }

    [Fact]
    public void Equal_load_orders_keep_the_order_the_scene_listed_them_in()
    {
        // Three loadables share order 20, so the sort has to be stable. The log is complete
        // without a step: loading happens within LoadSceneNow.
        BuildScene("Level", ("x", 20, true), ("y", 0, true), ("z", 20, true), ("w", 20, true));
        Assert.Equal(["y:0", "x:20", "z:20", "w:20"], _log);
    }

    /// <summary>
    /// Takes plain objects so that tests can pass nulls and entries of the wrong type as well.
    /// </summary>
    private SceneDatabaseSubsystemsLoader AddLoader(params object?[] entries) =>
        SaveSystemFixture.AddConfigured<SceneDatabaseSubsystemsLoader>("Loader", l => l._databaseSubsystemObjects = entries);

    [Fact]
    public void A_loader_downloads_its_subsystems_at_creation()
    {
        // Stores a value before the loader exists, so there is something to download when it is
        // created.
        SaveManager.Upload("coins", 12);
        var coins = new CounterSubsystem { Name = "coins" };
        AddLoader(coins);
        Assert.Equal(12, coins.Value);
    }

    [Fact]
    public void A_subsystem_change_marks_the_game_dirty_and_the_next_automatic_save_uploads_it_before_writing()
    {
        var coins = new CounterSubsystem { Name = "coins" };
        AddLoader(coins);
        // Nothing has changed yet, so this time passes without a single upload.
        _world.StepSeconds(1.5f);
        Assert.Equal(0, coins.Uploads);

        coins.Add(5);
        Assert.True(SaveManager.IsDirty);
        _world.StepSeconds(1.1f);
        SaveManager.ForceSave(); // waits for the background write, then saves again

        // One upload comes from the automatic save and one from ForceSave.
        Assert.Equal(2, coins.Uploads);
        Assert.Equal(5, DbConnection.Create(_folder.File("global")).Download<int>("coins"));
    }

    [Fact]
    public void A_destroyed_loader_no_longer_uploads_but_its_subsystem_still_marks_the_game_dirty()
    {
        var coins = new CounterSubsystem { Name = "coins" };
        var loader = AddLoader(coins);
        EngineObject.Destroy(loader.GameObject);
        // Destruction takes effect as the frame is stepped; after that the loader must no longer
        // take part in saves.
        _world.Step(frames: 1);

        SaveManager.ForceSave();
        Assert.Equal(0, coins.Uploads);
        // The link from the subsystem's event to the dirty flag outlives the loader, because the
        // data asset itself lives on across scenes.
        coins.Add(1);
        Assert.True(SaveManager.IsDirty);
    }

    [Fact]
    public void Loading_the_same_subsystem_again_subscribes_it_once()
    {
        var coins = new CounterSubsystem { Name = "coins" };
        AddLoader(coins);
        AddLoader(coins);
        SaveManager.ForceSave();

        Assert.Equal(2, coins.Uploads); // two live loaders upload it
        coins.Add(1);
        Assert.True(SaveManager.IsDirty);
    }

    [Fact]
    public void The_configuration_check_names_every_entry_that_is_not_a_subsystem()
    {
        var coins = new CounterSubsystem { Name = "coins" };
        var loader = new GameObject("holder").AddComponent<SceneDatabaseSubsystemsLoader>();
        // Assigned after creation, so the check is run by hand here and not by the loader's own
        // start.
        loader._databaseSubsystemObjects = [coins, new GameSettings { Name = "settings asset" }, null, "plain"];

        Assert.False(loader.ValidateSubsystemObject());
        // A data asset is listed by its name and a string by its text. The null entry gets no line
        // of its own.
        Assert.Equal("settings asset\nplain\n\ncan not be cast to IDatabaseSubsystem!", loader.GetErrorString());

        loader._databaseSubsystemObjects = [coins];
        Assert.True(loader.ValidateSubsystemObject());
        // Null still fails the check, although the error text does not list it.
        loader._databaseSubsystemObjects = [null];
        Assert.False(loader.ValidateSubsystemObject());
    }

    [Fact]
    public void A_loader_with_a_bad_entry_logs_it_and_still_drives_the_good_ones()
    {
        SaveManager.Upload("coins", 3);
        var coins = new CounterSubsystem { Name = "coins" };
        // The bad entry comes first: a loader that gave up there would leave coins at 0 instead of
        // 3.
        AddLoader(new GameSettings { Name = "oops" }, coins);

        Assert.Equal(3, coins.Value);
        Assert.Contains(_world.Errors(), e => e.Contains("oops") && e.Contains("can not be cast to IDatabaseSubsystem!"));
    }
}

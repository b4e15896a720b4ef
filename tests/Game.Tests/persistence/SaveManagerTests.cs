/*
 * Runs SaveManager against files in a temporary folder, mostly with a ControlledFileWriter whose
 * background writes stay in flight until FinishAll releases them. A typical test calls Start,
 * changes state through Upload, Delete or MarkDirty, steps the world so the automatic save can
 * run, and then checks the writer's counts or reads the file back through a new DbConnection.
 * SaveManager is reached through static members, so a save system has to be added to the world
 * before a test uploads. Tests that save synchronously during a background write must first
 * install FinishWritesWhenASaveWaits, because the waiting main thread cannot release the write
 * itself.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Persistence;

public class SaveManagerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly ControlledFileWriter _writer = new();
    /// <summary>
    /// Counts raises of OnUpload, which is one per save that gathers state; calling
    /// SaveManager.Upload directly does not change it.
    /// </summary>
    private int _uploads;

    /// <summary>
    /// The world starts without a save system, so a test can choose automatic saving or a different
    /// writer. xUnit builds a new instance per test, which gives each one an empty folder.
    /// </summary>
    public SaveManagerTests()
    {
        _world = TestWorld.Create(dataPath: _folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    private void Start(bool autoSave = false)
    {
        SaveSystemFixture.Add(_world, autoSave: autoSave, writer: _writer);
        // Attached after Add, when the manager already exists, and before the first frame, so no
        // save goes uncounted.
        SaveManager.OnUpload += () => _uploads++;
        _world.Step(frames: 1);
    }

    /// <summary>
    /// Opens a new connection on the file, so the result is what reached the disk and not the value
    /// held in memory.
    /// </summary>
    private int SavedLevel(string id = "global") => DbConnection.Create(_folder.File(id)).Download<int>("level");

    /// <summary>Completes the in-flight write at the moment a save starts waiting for it.</summary>
    private void FinishWritesWhenASaveWaits() =>
        _world.Logger.EntryWritten += e =>
        {
            // Matches on the log text: if that wording changes, the write is never released and
            // the synchronous save has nothing to end its wait.
            if (e.Message.Contains("waits for the automatic save")) _writer.FinishAll();
        };

    /// <summary>Steps until the automatic save has started its background write.</summary>
    private void StepUntilAutoSaveInFlight()
    {
        // The time-scale test below sees the one-second save arrive between frames 51 and 66, so
        // 200 frames leave room for about three intervals. The limit turns a save that never
        // starts into a failed assert instead of an endless loop.
        for (int i = 0; i < 200 && _writer.InFlight == 0; i++) _world.Step(frames: 1);
        Assert.True(_writer.InFlight > 0);
        Assert.True(SaveManager.IsAsyncSaving);
    }

    [Fact]
    public void A_folder_where_a_save_file_should_be_is_logged_once_however_often_the_automatic_save_retries()
    {
        SaveSystemFixture.Add(_world); // an earlier run: the version code is stored
        // A directory under the database's file name blocks the write, and the second world then
        // starts over the same folder.
        Directory.CreateDirectory(_folder.File("global"));
        var world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(world, autoSave: true, writer: _writer);
        for (int second = 0; second < 5; second++)
        {
            SaveManager.Upload("level", second);
            world.StepSeconds(1f);
            // Ends the current try; while it stays in flight, no later interval starts another
            // write.
            _writer.FinishAll();
        }
        // One more frame lets the main thread observe how the last write ended.
        world.Step(frames: 1);

        Assert.True(_writer.AsyncWrites >= 3, $"{_writer.AsyncWrites} writes"); // it retried, about once a second
        Assert.Single(world.Errors(), e => e.Contains(_folder.File("global")));
        // The pattern would also match a leftover file whose name begins with "global", so this
        // shows that failed tries leave nothing behind.
        Assert.Equal([_folder.File("global")], Directory.GetFileSystemEntries(_folder.Path, "global*"));
    }

    [Fact]
    public void Upload_marks_the_game_dirty_even_when_the_value_is_refused()
    {
        Start();
        SaveManager.Upload("level", null);
        Assert.True(SaveManager.IsDirty);
    }

    [Fact]
    public void A_forced_save_raises_on_upload_first_and_writes_only_the_changed_databases()
    {
        Start();
        // Nothing is uploaded before ForceSave, so the 4 can reach the file only if OnUpload is
        // raised before the databases are written.
        SaveManager.OnUpload += () => SaveManager.Upload("level", 4, 1);

        SaveManager.ForceSave();

        Assert.Equal(1, _uploads);
        Assert.False(SaveManager.IsDirty);
        Assert.Equal(4, SavedLevel("level_1"));
        // The filter ignores other files in the folder. The absence of "global" shows that a
        // database without changes was skipped.
        Assert.Equal(["level_1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Where(n => n!.StartsWith("level") || n == "global"));
    }

    [Fact]
    public void Saves_that_gather_unchanged_state_write_only_the_database_whose_state_changed()
    {
        Start(autoSave: true);
        int money = 10;
        // Like the game's subscribers: every save uploads everything, changed or not.
        SaveManager.OnUpload += () =>
        {
            SaveManager.Upload("money", money, 0);
            // Builds a new dictionary with equal content at every save, so a comparison by
            // reference would report a change each time; the contents have to be compared.
            SaveManager.Upload("unlocks", new Dictionary<string, bool> { ["shop"] = true, ["rack"] = false }, 1);
        };
        SaveManager.ForceSave();
        // One write for database 0 and one for database 1.
        Assert.Equal(2, _writer.SyncWrites);

        for (int second = 0; second < 3; second++)
        {
            // Without this the automatic save would not gather at all; 1.1 seconds then carries
            // the world past the one-second interval.
            SaveManager.MarkDirty();
            _world.StepSeconds(1.1f);
        }
        // One forced save plus three automatic ones gathered state, yet the next assert shows that
        // none of the automatic ones wrote a file.
        Assert.Equal(4, _uploads);
        Assert.Equal(0, _writer.AsyncWrites);

        money = 25;
        SaveManager.MarkDirty();
        StepUntilAutoSaveInFlight();
        _writer.FinishAll();
        Assert.Equal(1, _writer.AsyncWrites);
        Assert.Equal(25, DbConnection.Create(_folder.File("global")).Download<int>("money"));
    }

    [Fact]
    public void The_automatic_save_waits_its_interval_of_real_time_whatever_the_time_scale()
    {
        Start(autoSave: true);
        _world.Time.TimeScale = 0f;
        SaveManager.Upload("level", 2);

        // Start has already stepped one frame, so this reaches frame 51, short of the interval,
        // and the next 15 reach frame 66, past it. With a time scale of 0, scaled time would not
        // advance at all.
        _world.Step(frames: 50);
        Assert.Equal(0, _uploads);
        _world.Step(frames: 15);
        Assert.Equal(1, _uploads);
        Assert.Equal(1, _writer.AsyncWrites);
    }

    [Fact]
    public void Automatic_saves_of_changing_state_to_real_files_allocate_nothing_on_the_main_thread()
    {
        SaveSystemFixture.Add(_world, autoSave: true); // the game's own background writer
        var money = new Dictionary<string, int> { ["money"] = 0 };
        var unlocks = new Dictionary<string, UnlockableObjectSaveData> { ["a"] = new(true), ["b"] = new(false) };
        int saves = 0;
        SaveManager.OnUpload += () =>
        {
            saves++;
            SaveManager.Upload("money", money);
            SaveManager.Upload("unlocks", unlocks);
        };
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Changing the existing entry gives the next save new content to write without the
                // test itself allocating.
                money["money"]++;
                SaveManager.MarkDirty();
                _world.Step(frames: 1);
                // The world runs far faster than the disk: let each write land before the next frame, as it would in play.
                Assert.True(SpinWait.SpinUntil(static () => !InternalSaveHandler.IsWriting, TimeSpan.FromSeconds(10)));
            }
        }
        Play(200); // the first saves start the writer and size the buffers

        int savedBefore = saves;
        // The counter covers the calling thread alone, so allocations on the writer's background
        // thread are left out. The first 200 frames must run before this reading, or their
        // one-time setup would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured stretch really contained saves, since zero bytes would prove
        // nothing without them. At about 60 frames a second, 600 frames are ten intervals, and the
        // range leaves some slack.
        Assert.InRange(saves - savedBefore, 8, 10);
        // Writes the increments made since the last automatic save, so the file can be compared
        // with the current counter.
        SaveManager.ForceSave();
        Assert.Equal(money["money"], DbConnection.Create(_folder.File("global")).Download<Dictionary<string, int>>("money")!["money"]);
    }

    [Fact]
    public void The_automatic_save_does_nothing_while_nothing_changed()
    {
        Start(autoSave: true);
        // Five intervals pass. OnUpload is not raised either, so the check for changes comes
        // before the gathering of state.
        _world.StepSeconds(5f);
        Assert.Equal(0, _uploads);
        Assert.Equal(0, _writer.AsyncWrites + _writer.SyncWrites);
    }

    [Fact]
    public void The_background_write_is_observed_on_the_main_thread_and_the_next_interval_waits_for_it()
    {
        Start(autoSave: true);
        SaveManager.Upload("level", 1);
        StepUntilAutoSaveInFlight();

        // Arrives after the running write took its content: the file first holds 1, and the 2
        // waits for the next write.
        SaveManager.Upload("level", 2);
        _world.StepSeconds(3f);
        Assert.Equal(1, _writer.AsyncWrites); // still in flight: no second writer on the same file

        _writer.FinishAll();
        // Releasing the write is not enough; IsAsyncSaving falls when a frame on the main thread
        // notices the end.
        _world.Step(frames: 1);
        Assert.False(SaveManager.IsAsyncSaving);
        Assert.Equal(1, SavedLevel());

        _world.StepSeconds(1.1f);
        Assert.Equal(2, _writer.AsyncWrites);
    }

    /// <summary>
    /// The entry points that save synchronously; the theory below runs once for each.
    /// </summary>
    public enum SyncTrigger { ForceSave, ApplicationPause, SetDefaultDatabase, SceneLoad }

    [Theory]
    [InlineData(SyncTrigger.ForceSave)]
    [InlineData(SyncTrigger.ApplicationPause)]
    [InlineData(SyncTrigger.SetDefaultDatabase)]
    [InlineData(SyncTrigger.SceneLoad)]
    public void A_synchronous_save_during_a_background_write_waits_for_it_and_then_saves(SyncTrigger trigger)
    {
        Start(autoSave: true);
        FinishWritesWhenASaveWaits();
        SaveManager.Upload("level", 1);
        StepUntilAutoSaveInFlight();

        // This change missed the write in flight, so the synchronous save has to wait and then
        // write again.
        SaveManager.Upload("level", 2);
        switch (trigger)
        {
            case SyncTrigger.ForceSave: SaveManager.ForceSave(); break;
            case SyncTrigger.ApplicationPause: _world.SendApplicationPause(true); break;
            case SyncTrigger.SetDefaultDatabase: SaveManager.SetDefaultDatabase(0); break;
            case SyncTrigger.SceneLoad: LoadAScene(); break;
        }

        // One gathering by the automatic save and one by the synchronous save. Reading 2 from the
        // file shows that the synchronous write landed last.
        Assert.Equal(2, _uploads);
        Assert.Equal(1, _writer.SyncWrites);
        Assert.Equal(2, SavedLevel());
        Assert.False(SaveManager.IsAsyncSaving);
        Assert.Empty(_world.Errors());
    }

    private void LoadAScene()
    {
        // An empty scene is enough, because the test looks at the save that loading triggers and
        // not at the scene's content.
        _world.Scenes.Register("Home", _ => { });
        SaveSystemFixture.AddConfigured<SceneLoader>("SceneLoader");
        SceneLoader.LoadSceneAsync("Home", null);
    }

    [Fact]
    public void A_failed_background_write_is_logged_on_the_main_thread_and_retried_at_the_next_interval()
    {
        Start(autoSave: true);
        SaveManager.Upload("level", 3);
        StepUntilAutoSaveInFlight();

        // Set while the write is in flight, so FinishAll ends that write with this exception.
        _writer.Failure = new IOException("disk full");
        _writer.FinishAll();
        _world.Step(frames: 1);

        Assert.Contains(_world.Errors(), e => e.Contains("global") && e.Contains("disk full"));
        // Both flags must be set again: the manager's makes the next interval save, and the
        // connection's makes that save include the database.
        Assert.True(SaveManager.IsDirty);
        Assert.True(InternalSaveHandler.GetConnection(0)!.IsDirty);

        _writer.Failure = null;
        StepUntilAutoSaveInFlight();
        _writer.FinishAll();
        _world.Step(frames: 1);
        Assert.Equal(3, SavedLevel());
        Assert.False(SaveManager.IsDirty);
    }

    [Fact]
    public void A_failed_synchronous_write_leaves_the_change_pending_for_the_next_save()
    {
        Start();
        SaveManager.Upload("level", 5);
        _writer.Failure = new IOException("disk full");
        SaveManager.ForceSave();
        // The failed save keeps the change pending, so the second ForceSave writes the 5 without
        // another Upload.
        Assert.True(SaveManager.IsDirty);
        Assert.Single(_world.Errors());

        _writer.Failure = null;
        SaveManager.ForceSave();
        Assert.Equal(5, SavedLevel());
    }

    [Fact]
    public void A_deleted_key_leaves_the_file_at_the_next_save()
    {
        Start(autoSave: true);
        SaveManager.Upload("level", 1);
        SaveManager.Upload("other", 1);
        SaveManager.ForceSave();

        SaveManager.Delete("level");
        // Deleting counts as a change by itself, which is what lets the automatic save below start
        // without an Upload.
        Assert.True(SaveManager.IsDirty);
        StepUntilAutoSaveInFlight();
        _writer.FinishAll();

        var saved = DbConnection.Create(_folder.File("global"));
        Assert.False(saved.ContainsKey("level"));
        Assert.True(saved.ContainsKey("other"));
    }

    [Fact]
    public void Clearing_saved_data_waits_for_the_write_in_flight_then_deletes_files_and_empties_the_databases()
    {
        Start(autoSave: true);
        FinishWritesWhenASaveWaits();
        SaveManager.Upload("level", 1);
        SaveManager.Upload("level", 1, 2);
        StepUntilAutoSaveInFlight();

        SaveManager.ClearSaveData();
        // Releases whatever is still held and lets two intervals pass, so a late write that
        // brought the files back would be caught.
        _writer.FinishAll();
        _world.StepSeconds(2f);

        // Checks the files named after databases only; other files may remain in the folder.
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path), f => SaveSystemFixture.Ids.Contains(Path.GetFileName(f)));
        Assert.False(SaveManager.TryDownload<int>("level", out _));
        Assert.False(SaveManager.TryDownload<int>("level", out _, 2));
        Assert.False(SaveManager.IsDirty);
    }

    [Fact]
    public void Pausing_saves_and_resuming_does_nothing()
    {
        Start();
        SaveManager.Upload("level", 6);
        // False means resuming: the pending change stays in memory until the pause that follows.
        _world.SendApplicationPause(false);
        Assert.Equal(0, _uploads);
        _world.SendApplicationPause(true);
        Assert.Equal(1, _uploads);
        Assert.Equal(6, SavedLevel());
    }

    [Fact]
    public void Set_default_database_saves_first_then_switches()
    {
        Start();
        SaveManager.Upload("level", 1);

        SaveManager.SetDefaultDatabase(3);

        // The pending value went to the old default, database 0. The later Upload names no
        // database and lands in 3.
        Assert.Equal(1, SavedLevel("global"));
        Assert.Equal(3, InternalSaveHandler.DefaultDatabaseId);
        SaveManager.Upload("level", 9);
        Assert.Equal(9, SaveManager.Download<int>("level", 3));
    }

    [Fact]
    public void Unsubscribing_from_on_upload_without_a_save_manager_is_ignored()
    {
        var world = TestWorld.Create();
        // No save manager was added to this world, and the handler was never attached, so the
        // removal has nothing to act on.
        SaveManager.OnUpload -= () => { };
        Assert.Empty(world.Errors());
    }
}

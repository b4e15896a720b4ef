/*
 * Checks the services a world carries besides its objects: preferences, the data folder, the
 * shared random generator, the clocks and callback lists. Apart from the callback list, which
 * stands alone, each test reaches its service through a world from TestWorld.Create. Tests that
 * touch the disk use a temporary folder of their own and create further worlds on it to imitate a
 * restart.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class ServicesTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Creating the folder is left to the world, which is why Dispose
    /// checks that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "shoreline-core-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_broken_file_is_reported_not_fatal()
    {
        var world = TestWorld.Create(dataPath: _dir);
        world.Preferences.SetInt("f_dbVersionCode", 3);
        world.Preferences.SetString("name", "surf");
        // There is no call to Save, so the values reach the next world only because Shutdown
        // writes pending changes.
        world.Shutdown();

        var again = TestWorld.Create(dataPath: _dir);
        Assert.Equal(3, again.Preferences.GetInt("f_dbVersionCode"));
        Assert.Equal("surf", again.Preferences.GetString("name"));
        Assert.Equal(7, again.Preferences.GetInt("missing", 7));

        File.WriteAllText(Path.Combine(_dir, PreferenceStore.FileName), "{ not json");
        var broken = TestWorld.Create(dataPath: _dir);
        Assert.False(broken.Preferences.HasKey("name"));
        Assert.Single(broken.Errors());
    }

    /// <summary>
    /// Names with a separator or ".." could lead out of the data folder, so they are refused
    /// instead of being cleaned up.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void The_data_folder_only_hands_out_plain_file_names(string name)
    {
        var world = TestWorld.Create(dataPath: _dir);
        Assert.Throws<ArgumentException>(() => world.DataFolder.FilePath(name));
    }

    [Fact]
    public void The_shared_random_generator_repeats_after_reseeding()
    {
        var world = TestWorld.Create(seed: 42);
        // ToArray draws the numbers now. Left lazy, the query would draw them only after the
        // reseeding.
        var first = Enumerable.Range(0, 5).Select(_ => world.Random.Range(0, 1000)).ToArray();
        world.Random.Seed(42);
        var second = Enumerable.Range(0, 5).Select(_ => world.Random.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // An empty range returns its bound instead of throwing.
        Assert.Equal(3, world.Random.Range(3, 3));
    }

    [Fact]
    public void Time_scale_scales_game_time_but_not_real_time_and_long_frames_are_capped()
    {
        var world = TestWorld.Create();
        world.Time.TimeScale = 0.5f;
        world.Step(frames: 60);
        Assert.Equal(0.5, world.Time.Time, 3);
        Assert.Equal(1.0, world.Time.UnscaledTime, 3);
        Assert.Equal(60, world.Time.FrameCount);
        world.Time.TimeScale = 1f;
        world.Step(5f);
        // The 5 s frame adds only the longest allowed frame to the 0.5 s that 60 frames at half
        // speed had given.
        Assert.Equal(0.5 + world.Time.MaximumDeltaTime, world.Time.Time, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Time.TimeScale = -1);
    }

    [Fact]
    public void Callback_lists_tolerate_changes_while_they_run()
    {
        var list = new CallbackList();
        var calls = new List<string>();
        Action? second = null;
        // Each Invoke goes through the list as it stood at the start, so the removed "b" still
        // runs once and "late" waits for the next call. The second run adds another "late", which
        // again is not called yet.
        list.AddListener(() => { calls.Add("a"); list.RemoveListener(second!); list.AddListener(() => calls.Add("late")); });
        second = () => calls.Add("b");
        list.AddListener(second);
        list.Invoke();
        Assert.Equal(["a", "b"], calls);
        calls.Clear();
        list.Invoke();
        Assert.Equal(["a", "late"], calls);
    }
}

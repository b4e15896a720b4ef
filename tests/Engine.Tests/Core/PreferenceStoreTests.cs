/*
 * Checks how the preference store treats its file on disk: unreadable content, a folder in its
 * place, no file at all, failed saves and values of the wrong type. Each test prepares a private
 * temporary folder, creates a world on it, which loads the store, and then looks at the store, the
 * folder and the logged errors. To prove that something reached the disk, a test creates a second
 * world on the same folder and reads the value back.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own and parallel runs don't collide.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "shoreline-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, PreferenceStore.FileName);

    /// <summary>
    /// The cases include an object that is never closed, and null and an array, which are valid
    /// JSON but hold no key and value pairs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"f_dbVersionCode\": \"1\"")]
    [InlineData("\u0001\u00ff garbage \u0007")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_moved_aside_and_logged_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var world = TestWorld.Create(dataPath: _dir);

        var prefs = world.Preferences;
        Assert.True(prefs.FileWasUnreadable);
        // The unclosed case does contain this key, so the check shows that nothing is salvaged
        // from a damaged file.
        Assert.False(prefs.HasKey("f_dbVersionCode"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Contains(world.Errors(), e => e.Contains(PrefsPath) && e.Contains("preferences.json.corrupt"));

        // The store must stay usable after the move: the new value is saved under the normal name
        // and read back by a fresh world.
        prefs.SetString("f_dbVersionCode", "1");
        prefs.Save();
        Assert.Equal("1", TestWorld.Create(dataPath: _dir).Preferences.GetString("f_dbVersionCode"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_too_and_a_second_bad_file_keeps_the_first()
    {
        // Takes the first name for a bad file, so the store has to go on to ".corrupt.1" and leave
        // the older content untouched.
        File.WriteAllText(PrefsPath + ".corrupt", "older");
        Directory.CreateDirectory(PrefsPath);

        var world = TestWorld.Create(dataPath: _dir);

        Assert.True(world.Preferences.FileWasUnreadable);
        Assert.Equal("older", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.True(Directory.Exists(PrefsPath + ".corrupt.1"));
        Assert.False(Directory.Exists(PrefsPath));
        Assert.Single(world.Errors());
    }

    [Fact]
    public void A_missing_file_is_a_first_start_not_an_error()
    {
        var world = TestWorld.Create(dataPath: _dir);
        Assert.False(world.Preferences.FileWasUnreadable);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Saving_replaces_the_file_through_a_temporary_name_of_its_own_and_leaves_nothing_behind()
    {
        // A stale temporary of the old fixed name, even a folder, is no obstacle.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        var world = TestWorld.Create(dataPath: _dir);
        world.Preferences.SetString("name", "surf");
        world.Preferences.Save();
        Assert.Equal("surf", TestWorld.Create(dataPath: _dir).Preferences.GetString("name"));
        // Removed so that the folder listing further down can only show what the failed save left
        // behind.
        Directory.Delete(PrefsPath + ".tmp");

        // A rename that fails (a folder now stands in the way) logs, keeps the change pending and
        // takes its temporary file with it.
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);
        world.Preferences.SetString("name", "wave");
        world.Preferences.Save();

        Assert.Contains(world.Errors(), e => e.Contains("could not be written"));
        // The only entry is the blocking folder, so the temporary file is gone although the rename
        // failed.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_dir));
        Directory.Delete(PrefsPath);
        // No value is set again before this call. It writes "wave" only because the failed save
        // left the change pending.
        world.Preferences.Save();
        Assert.Equal("wave", TestWorld.Create(dataPath: _dir).Preferences.GetString("name"));
    }

    [Fact]
    public void A_value_can_be_set_aside_with_the_file_copied_for_a_look_later()
    {
        File.WriteAllText(PrefsPath, "{ \"code\": 7, \"name\": \"surf\" }");
        var world = TestWorld.Create(dataPath: _dir);

        // A number is not converted to text. HasKey still reports the key, so a caller can tell a
        // wrong type from a missing value.
        Assert.False(world.Preferences.TryGetString("code", out _));
        Assert.True(world.Preferences.HasKey("code"));
        Assert.True(world.Preferences.TryGetString("name", out var name));
        Assert.Equal("surf", name);

        var aside = world.Preferences.CopyFileAside("its code is not text");

        Assert.Equal(PrefsPath + ".corrupt", aside);
        Assert.Equal("{ \"code\": 7, \"name\": \"surf\" }", File.ReadAllText(aside!));
        // The file is copied, not moved as an unreadable one is, so the other values stay in
        // place.
        Assert.True(File.Exists(PrefsPath));
        Assert.Contains(world.Errors(), e => e.Contains("its code is not text") && e.Contains(aside!));
    }
}

/*
 * Simulates successive runs of the game: each new world over the same folder is the next start,
 * and SaveSystemFixture.Add starts the save system in it with a version code. The code kept in the
 * preferences decides what happens to the database files: a matching one keeps them, a different
 * one deletes them, and a damaged one must not cost any saves. InternalSaveHandler and SaveManager
 * are called statically, so calls reach the handler added last and the order of the Add calls
 * matters.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Persistence;

public class InternalSaveHandlerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The shared data path is what carries preferences and database files from one world to the
    /// next.
    /// </summary>
    private World NewWorld() => TestWorld.Create(dataPath: _folder.Path);

    /// <summary>
    /// Writes the files directly, between two starts: the first start has stored a version code,
    /// and the second finds these files and keeps or deletes them.
    /// </summary>
    private void WriteAllDatabases()
    {
        foreach (var id in SaveSystemFixture.Ids) File.WriteAllText(_folder.File(id), "{ \"kept\": 1 }");
    }

    [Fact]
    public void A_first_start_stores_the_version_code_for_the_next_run_and_opens_empty_databases()
    {
        var world = NewWorld();
        SaveSystemFixture.Add(world, version: "7");

        Assert.Equal(4, InternalSaveHandler.DatabaseCount);
        Assert.Equal(0, InternalSaveHandler.GetConnection(0)!.Count);
        Assert.Equal("7", world.Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
        // Persisted at once: a run that never shuts down cleanly must not clear the saves next time.
        Assert.Equal("7", NewWorld().Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
    }

    [Fact]
    public void The_same_version_code_keeps_the_files()
    {
        SaveSystemFixture.Add(NewWorld(), version: "1");
        WriteAllDatabases();

        SaveSystemFixture.Add(NewWorld(), version: "1");

        Assert.Equal(1, SaveManager.Download<int>("kept", 3));
        Assert.True(File.Exists(_folder.File("level_2")));
    }

    [Fact]
    public void A_new_version_code_deletes_every_database_file_then_stores_the_code()
    {
        SaveSystemFixture.Add(NewWorld(), version: "1");
        WriteAllDatabases();
        // Shows that files are deleted by database id and that the folder is not simply emptied.
        File.WriteAllText(_folder.File("unrelated"), "x");

        var world = NewWorld();
        SaveSystemFixture.Add(world, version: "2");

        foreach (var id in SaveSystemFixture.Ids) Assert.False(File.Exists(_folder.File(id)));
        Assert.True(File.Exists(_folder.File("unrelated")));
        Assert.Equal(0, SaveManager.Download<int>("kept", 0));
        Assert.Equal("2", NewWorld().Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
        Assert.Contains(world.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("from version 1 to 2"));
    }

    private string PrefsPath => _folder.File(PreferenceStore.FileName);

    [Theory]
    [InlineData("")]
    [InlineData("{ \"f_dbVersionCode\": \"1\", \"Debug_Sa")]
    [InlineData("\u0013\u00e9\u0000 random bytes")]
    [InlineData("folder")]
    public void An_unreadable_preference_file_is_set_aside_and_every_save_file_is_kept(string content)
    {
        SaveSystemFixture.Add(NewWorld(), version: "3");
        WriteAllDatabases();
        File.Delete(PrefsPath);
        // The text "folder" is a marker for this case: a directory takes the place of the
        // preference file, so it cannot be read as a file at all.
        if (content == "folder") Directory.CreateDirectory(PrefsPath);
        else File.WriteAllText(PrefsPath, content);

        var world = NewWorld();
        // The version is the same as before. If the unreadable file counted as holding another
        // code, this start would delete the saves.
        SaveSystemFixture.Add(world, version: "3");

        foreach (var id in SaveSystemFixture.Ids) Assert.True(File.Exists(_folder.File(id)), id);
        Assert.Equal(1, SaveManager.Download<int>("kept", 2));
        Assert.True(File.Exists(PrefsPath + ".corrupt") || Directory.Exists(PrefsPath + ".corrupt"));
        Assert.Contains(world.Errors(), e => e.Contains(PrefsPath));
        Assert.Equal("3", NewWorld().Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
    }

    /// <summary>
    /// Here the file is valid JSON but the code is a number, null or an object. Even the bare
    /// number 3 is damage, although the version is the text "3".
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("null")]
    [InlineData("{ \"v\": 3 }")]
    public void A_version_code_that_is_not_text_counts_as_damage_not_as_a_new_version(string storedCode)
    {
        SaveSystemFixture.Add(NewWorld(), version: "3");
        WriteAllDatabases();
        var damaged = $"{{ \"{InternalSaveHandler.DB_VERSION_CODE_KEY}\": {storedCode}, \"Debug_SaveData\": \"rows\" }}";
        File.WriteAllText(PrefsPath, damaged);

        var world = NewWorld();
        SaveSystemFixture.Add(world, version: "3");

        foreach (var id in SaveSystemFixture.Ids) Assert.True(File.Exists(_folder.File(id)), id);
        // The damaged file is set aside unchanged, while its readable entries, such as "rows",
        // stay in the live preferences together with a fresh code.
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Contains(world.Errors(), e => e.Contains(InternalSaveHandler.DB_VERSION_CODE_KEY));
        var prefs = NewWorld().Preferences;
        Assert.Equal("3", prefs.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
        Assert.Equal("rows", prefs.GetString("Debug_SaveData"));
    }

    [Fact]
    public void When_an_old_file_cannot_be_deleted_the_old_code_stays_so_the_next_start_clears_again()
    {
        SaveSystemFixture.Add(NewWorld(), version: "1");
        WriteAllDatabases();
        File.Delete(_folder.File("level_3"));
        Directory.CreateDirectory(_folder.File("level_3")); // cannot be deleted as a file

        var world = NewWorld();
        SaveSystemFixture.Add(world, version: "2");

        // The new code may be stored only once every file is gone. Storing 2 now would make the
        // next start see a match and keep the old level_3.
        Assert.Equal("1", NewWorld().Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
        Assert.Contains(world.Errors(), e => e.Contains("level_3"));

        Directory.Delete(_folder.File("level_3"));
        var retry = NewWorld();
        // The stored 1 still differs from 2, so the deletion runs again and, with the obstacle
        // gone, the code moves on to 2.
        SaveSystemFixture.Add(retry, version: "2");
        Assert.Equal("2", NewWorld().Preferences.GetString(InternalSaveHandler.DB_VERSION_CODE_KEY));
        Assert.Empty(retry.Errors());
    }

    [Fact]
    public void Id_minus_one_addresses_the_default_database()
    {
        SaveSystemFixture.Add(NewWorld());
        SaveManager.Upload("a", 1);
        InternalSaveHandler.SetDefaultDatabase(2);
        SaveManager.Upload("a", 2);

        Assert.Equal(1, SaveManager.Download<int>("a", 0));
        Assert.Equal(2, SaveManager.Download<int>("a", 2));
        // A call without an id follows the current default, now database 2, while the value
        // uploaded before the switch stays in database 0.
        Assert.Equal(2, SaveManager.Download<int>("a"));
    }

    /// <summary>
    /// Valid ids run from 0 to 3, so 4 is the first one outside.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(99)]
    public void An_id_outside_the_list_is_an_error_and_nothing_happens(int id)
    {
        var world = NewWorld();
        SaveSystemFixture.Add(world);

        SaveManager.Upload("a", 1, id);
        InternalSaveHandler.SetDefaultDatabase(id);

        Assert.Equal(0, InternalSaveHandler.DefaultDatabaseId);
        Assert.Equal(0, SaveManager.Download<int>("a", id));
        // Upload, SetDefaultDatabase and Download each log the error once, which makes three.
        Assert.Equal(3, world.Errors().Count(e => e.Contains($"Save database id {id} does not exist")));
    }

    [Fact]
    public void A_new_save_handler_reopens_everything_from_the_files_with_database_zero_as_default()
    {
        SaveSystemFixture.Add(NewWorld());
        InternalSaveHandler.SetDefaultDatabase(3);
        // No save follows, so the value exists only in the old handler's memory and is gone when
        // the new one reads the files.
        SaveManager.Upload("unsaved", 1);

        SaveSystemFixture.Add(NewWorld());

        Assert.Equal(0, InternalSaveHandler.DefaultDatabaseId);
        Assert.False(SaveManager.TryDownload<int>("unsaved", out _, 3));
    }

    [Fact]
    public void A_world_without_a_data_folder_keeps_its_databases_in_memory()
    {
        // Without a data path there is nowhere to write, so ForceSave must pass without an error
        // and keep the value.
        var world = TestWorld.Create();
        SaveSystemFixture.Add(world);
        SaveManager.Upload("a", 5);
        SaveManager.ForceSave();
        Assert.Equal(5, SaveManager.Download<int>("a"));
        Assert.Empty(world.Errors());
    }
}

/*
 * Checks that unlock states pass through the save system and are combined with the database's
 * defaults and rules when a manager starts. StartRun makes a world over the test's temporary
 * folder, so calling it a second time plays a restart that reads what the first run wrote. Save
 * prepares a stored table and has to be called before AddManager, while Saved reads the table back
 * after ForceSave has made the manager write it.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class UnlockableRestoreTests : IDisposable
{
    private const string Key = "unlockableData";
    /// <summary>
    /// Shared by the worlds of one test, so the save files outlive a restart; released in Dispose.
    /// </summary>
    private readonly TempFolder _folder = new();
    private World _world;

    public UnlockableRestoreTests() => _world = StartRun();

    public void Dispose() => _folder.Dispose();

    private World StartRun()
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(world);
        return world;
    }

    /// <summary>
    /// The ids must differ, because ToDictionary throws on a repeated key.
    /// </summary>
    private static void Save(params (string Id, bool Unlocked)[] states) =>
        SaveManager.Upload(Key, states.ToDictionary(s => s.Id, s => new UnlockableObjectSaveData(s.Unlocked)));

    /// <summary>
    /// Gives null when nothing is stored under the key, which is how a test sees that no manager
    /// wrote.
    /// </summary>
    private static Dictionary<string, UnlockableObjectSaveData>? Saved() =>
        SaveManager.Download<Dictionary<string, UnlockableObjectSaveData>>(Key);

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)] // a designer default is never taken back by an older save
    [InlineData(true, true, true)]
    public void An_entry_loads_as_saved_or_unlocked_by_default(bool? saved, bool unlockedByDefault, bool unlocked)
    {
        // Null uploads nothing at all, which differs from a saved false. The entry loads open when
        // either the save or the default says so.
        if (saved is bool s) Save(("A", s));
        AddManager(Entry("A", unlockedByDefault));
        Assert.Equal(unlocked, UnlockableManager.IsObjectUnlocked("A"));
    }

    [Fact]
    public void Rules_are_applied_again_to_the_loaded_states()
    {
        Save(("A", true), ("B", false));
        // B was saved as locked but its only term, A, is open, so it opens. C also needs D, which
        // stays locked.
        AddManager(Entry("A"), Entry("B", false, ["A"]), Entry("C", false, ["B", "D"]), Entry("D"));
        Assert.Equal("AB", Unlocked("A", "B", "C", "D"));
    }

    [Fact]
    public void A_save_writes_every_entry_and_a_restart_restores_them()
    {
        AddManager(Entry("A"), Entry("B", false, ["A"]), Entry("C"), Entry("D", true));
        UnlockableManager.UnlockObject("A");
        SaveManager.ForceSave();

        // Reads the database file directly, so the check covers what reached the disk. B is stored
        // as open although only its rule opened it.
        var file = DbConnection.Create(_folder.File("global")).Download<Dictionary<string, UnlockableObjectSaveData>>(Key);
        Assert.Equal(new Dictionary<string, UnlockableObjectSaveData>
        {
            ["A"] = new(true), ["B"] = new(true), ["C"] = new(false), ["D"] = new(true),
        }, file);

        _world = StartRun();
        // A is not open by default, so A and B can be open here only because of the save.
        AddManager(Entry("A"), Entry("B", false, ["A"]), Entry("C"), Entry("D", true));
        Assert.Equal("ABD", Unlocked("A", "B", "C", "D"));
    }

    [Fact]
    public void Saved_ids_the_database_no_longer_has_are_ignored_and_left_out_of_the_next_save()
    {
        Save(("A", true), ("gone", true));
        AddManager(Entry("A"), Entry("B"));
        Assert.Equal(0, NotFoundCount(_world));
        Assert.Empty(_world.Errors());

        SaveManager.ForceSave();

        // The written table follows the entries of the database: "gone" drops out and B, absent
        // from the old save, is added.
        Assert.Equal(["A", "B"], Saved()!.Keys.Order());
        Assert.True(Saved()!["A"].Unlocked);
    }

    [Fact]
    public void A_saved_value_of_the_wrong_shape_counts_as_no_save()
    {
        // An array of numbers can't be read as a table of states, so only the defaults count and A
        // alone is open.
        SaveManager.Upload(Key, new[] { 1, 2, 3 });
        AddManager(Entry("A", true), Entry("B"));
        Assert.Equal("A", Unlocked("A", "B"));
    }

    [Fact]
    public void A_destroyed_manager_no_longer_writes_its_states()
    {
        var manager = AddManager(Entry("A"));
        EngineObject.Destroy(manager.GameObject);
        _world.Step(frames: 1);

        SaveManager.ForceSave();

        Assert.Null(Saved());
    }

    [Fact]
    public void Each_level_keeps_its_states_in_its_own_database()
    {
        // Switched before the manager is added, so its states go to database 2 and database 0
        // holds nothing under the key.
        SaveManager.SetDefaultDatabase(2);
        AddManager(Entry("A"));
        UnlockableManager.UnlockObject("A");
        SaveManager.ForceSave();

        Assert.True(SaveManager.Download<Dictionary<string, UnlockableObjectSaveData>>(Key, 2)!["A"].Unlocked);
        Assert.Null(SaveManager.Download<Dictionary<string, UnlockableObjectSaveData>>(Key, 0));
    }
}

/*
 * Checks how a ResourceSystem fills its Resource objects from the save store, writes them back and
 * reports changes. xUnit makes a new instance per test, so each one starts with its own folder,
 * world and pair of kinds. A test usually uploads a record under Key, calls Download, then reads
 * or changes the amounts. A restart is played by calling StartRun again on the same folder, while
 * the two Resource objects live on and carry their old amounts with them.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Economy;

public class ResourceSystemTests : IDisposable
{
    private const string Key = "resources";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Replaced when a test starts a second run; errors are read from the world held here.
    /// </summary>
    private World _world;
    private readonly Resource _money = new() { _id = "money", _startingAmount = 5 };
    private readonly Resource _xp = new() { _id = "xp", _startingAmount = 0 };

    public ResourceSystemTests() => _world = StartRun();

    public void Dispose() => _folder.Dispose();

    private World StartRun()
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(world);
        return world;
    }

    /// <summary>
    /// The system holds no amounts until Download or a loader runs. Database 0 and Key have to
    /// match what the tests pass to SaveManager, or the system would not find their records.
    /// </summary>
    private ResourceSystem System(params ResourceDefaultValueHolder[] defaults) => new()
    {
        Name = "Resources",
        _databaseId = 0,
        _saveSystemKey = Key,
        _resources = [_money, _xp],
        _resourceDefaultValues = defaults,
    };

    /// <summary>
    /// The last row is the edge case: a saved 0 counts as a save, so the preset 40 must not replace
    /// it.
    /// </summary>
    [Theory]
    [InlineData(null, null, 5)]
    [InlineData(null, 40, 40)]
    [InlineData(12, null, 12)]
    [InlineData(12, 40, 12)]
    [InlineData(0, 40, 0)]
    public void A_saved_amount_beats_the_default_value_which_beats_the_starting_amount(int? saved, int? preset, int expected)
    {
        if (saved is int s) SaveManager.Upload(Key, new Dictionary<string, int> { ["money"] = s }, 0);
        var system = preset is int p ? System(new ResourceDefaultValueHolder(_money, p)) : System();
        // 999 is expected by no row, so a Download that left the amount alone would fail.
        _money.InitializeValue(999);

        system.Download();

        Assert.Equal(expected, _money.Amount);
        Assert.Equal(0, _xp.Amount);
    }

    [Fact]
    public void Download_cuts_off_earlier_listeners_and_then_every_change_reports_an_update()
    {
        var system = System();
        var stale = new List<int>();
        _money.AmountChanged += stale.Add;
        int updates = 0;
        system.Updated += () => updates++;

        system.Download();
        var fresh = new List<int>();
        _money.AmountChanged += fresh.Add;
        _money.Amount += 10;
        // Adding 0 changes nothing and must not raise Updated, which leaves two updates: money
        // from 5 to 15 and xp from 0 to 3.
        _xp.Amount += 0;
        _xp.Amount += 3;

        Assert.Empty(stale);
        Assert.Equal([15], fresh);
        Assert.Equal(2, updates);
    }

    [Fact]
    public void Downloading_twice_reports_each_change_once()
    {
        var system = System();
        int updates = 0;
        system.Updated += () => updates++;
        system.Download();
        // If the second Download added another subscription to each kind, the single change below
        // would count as two updates.
        system.Download();

        _money.Amount += 1;

        Assert.Equal(1, updates);
    }

    [Fact]
    public void Amounts_survive_a_restart_and_entries_of_kinds_no_longer_listed_are_kept()
    {
        SaveManager.Upload(Key, new Dictionary<string, int> { ["gems"] = 9 }, 0);
        var system = System();
        system.Download();
        _money.Amount = 120;
        _xp.Amount = 33;
        system.Upload();
        // Writes the record to the folder before the next run replaces this one.
        SaveManager.ForceSave();

        // The next version of the game lists money only.
        _world = StartRun();
        var shorter = new ResourceSystem { _databaseId = 0, _saveSystemKey = Key, _resources = [_money] };
        // Both kinds are the same objects as in the first run, so they are zeroed to keep 120 and
        // 33 from lingering in memory.
        _money.InitializeValue(0);
        _xp.InitializeValue(0);
        shorter.Download();
        _money.Amount = 121;
        shorter.Upload();

        Assert.Equal(121, _money.Amount);
        // The upload merges into the stored record: gems was never listed and xp no longer is, yet
        // both keep their numbers.
        Assert.Equal(new Dictionary<string, int> { ["gems"] = 9, ["money"] = 121, ["xp"] = 33 },
            SaveManager.Download<Dictionary<string, int>>(Key, 0));
    }

    [Fact]
    public void The_level_loader_restores_the_amounts_and_a_change_marks_the_game_for_saving()
    {
        SaveManager.Upload(Key, new Dictionary<string, int> { ["money"] = 50 }, 0);
        // Flushes the prepared record, so that IsDirty below speaks only of what the loader and
        // the change do.
        SaveManager.ForceSave();
        var system = System();
        // Adding the loader is what downloads here; the restore itself must leave the save clean.
        SaveSystemFixture.AddConfigured<SceneDatabaseSubsystemsLoader>("LevelSubsystems", l => l._databaseSubsystemObjects = [system]);
        Assert.Equal(50, _money.Amount);
        Assert.False(SaveManager.IsDirty);

        _money.Amount -= 20;
        Assert.True(SaveManager.IsDirty);
        SaveManager.ForceSave();

        // Reads the file through a connection of its own, so the 30 (50 - 20) has to be on disk
        // and not just in memory.
        Assert.Equal(30, DbConnection.Create(_folder.File("global")).Download<Dictionary<string, int>>(Key)!["money"]);
    }

    [Fact]
    public void A_kind_listed_twice_in_the_default_values_is_reported_and_its_first_value_used()
    {
        var system = System(new(_money, 40), new(_xp, 2), new(_money, 80));

        system.Download();

        Assert.Equal(40, _money.Amount);
        Assert.Equal(2, _xp.Amount);
        var error = Assert.Single(_world.Errors());
        Assert.Contains("money", error);
        Assert.Contains("first entry", error);
    }

    [Fact]
    public void A_saved_record_of_the_wrong_shape_reads_as_no_save()
    {
        // A string is stored where a map of amounts is expected. The system logs one error and
        // falls back to the preset 40.
        SaveManager.Upload(Key, "not a map", 0);
        var system = System(new ResourceDefaultValueHolder(_money, 40));

        system.Download();

        Assert.Equal(40, _money.Amount);
        Assert.Single(_world.Errors());
    }
}

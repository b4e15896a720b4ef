/*
 * Checks the money and experience assets, the experience curve, and how amounts and the player
 * level are saved and read again between level scenes. Each test gets its own world, whose data
 * path is a temporary folder. EnterLevel builds a level scene as the game orders it, and
 * LevelChanged events are collected in a list so that tests can see unwanted ones as well as
 * missing ones.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Economy;

public class EconomyContentTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly EconomyAssets _assets;
    private readonly List<int> _levels = new();

    public EconomyContentTests()
    {
        _world = TestWorld.Create(dataPath: _folder.Path);
        SaveSystemFixture.Add(_world);
        _assets = EconomyAssets.Of(_world);
        XPManager.LevelChanged += OnLevelChanged;
    }

    /// <summary>
    /// LevelChanged is static and would keep calling this instance in later tests unless it is
    /// removed first. The empty scene then replaces the level while the save folder still exists,
    /// and the folder goes last.
    /// </summary>
    public void Dispose()
    {
        XPManager.LevelChanged -= OnLevelChanged;
        _world.Scenes.LoadSceneNow("Empty", _ => { });
        _folder.Dispose();
    }

    private void OnLevelChanged() => _levels.Add(XPManager.CurrentLevel);

    /// <summary>A level scene in the scaffold's order: its subsystems loader first, then the experience manager.</summary>
    private XPManager EnterLevel(int level)
    {
        XPManager manager = null!;
        // Chosen before the scene loads, because the objects built in it may already read from the
        // default database.
        SaveManager.SetDefaultDatabase(level);
        _world.Scenes.LoadSceneNow("S_Level_" + level, _ =>
        {
            var root = new GameObject("Level_" + level);
            var loader = new GameObject("LevelSubsystems");
            loader.Transform.SetParent(root.Transform, worldPositionStays: false);
            // The loader comes before the experience manager so that saved amounts are in the
            // assets by the time the manager counts levels from them.
            loader.AddComponent<SceneDatabaseSubsystemsLoader>(l => l._databaseSubsystemObjects = LevelEconomy.Subsystems(_assets));
            manager = LevelEconomy.AddExperience(root.Transform, _assets);
        });
        return manager;
    }

    [Fact]
    public void There_is_a_money_kind_and_an_experience_kind_and_the_resource_system_saves_both()
    {
        Assert.Equal(["money", "xp"], _assets.Resources.Resources.Select(r => r.Id));
        Assert.Equal(["Money", "Experience"], _assets.Resources.Resources.Select(r => r.DisplayName));
        Assert.All(_assets.Resources.Resources, r => Assert.True(r.StartingAmount >= 0));
        Assert.Same(_assets.Experience, _assets.ExperienceCurve.XpResource);
        Assert.Same(_assets, EconomyAssets.Of(_world));
    }

    [Fact]
    public void The_experience_curve_starts_at_zero_rises_strictly_and_opens_every_further_beach()
    {
        var thresholds = _assets.ExperienceCurve.Levels.Select(l => l.XpThreshold).ToArray();
        Assert.Equal(0, thresholds[0]);
        Assert.All(thresholds.Zip(thresholds.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        // The first beach is open from the start, so one threshold fewer than there are levels
        // opens a beach, and the curve's first entry is not one of them.
        Assert.Equal(LevelTable.Levels.Count - 1, _assets.ExperienceCurve.Levels.Count(l => l.IncrementLevel));
        Assert.False(_assets.ExperienceCurve.Levels[0].IncrementLevel);
    }

    [Fact]
    public void The_player_level_is_saved_in_the_database_that_holds_the_experience_amount()
    {
        var manager = EnterLevel(1);
        Assert.Equal(_assets.Resources._databaseId, manager._lastSavedLevelIndexDatabaseId);
        Assert.Equal(StartupAssets.GlobalDatabase, _assets.Resources._databaseId);
    }

    [Fact]
    public void A_level_reads_its_experience_before_the_manager_counts_levels_and_the_manager_keeps_listening()
    {
        SaveManager.Upload(EconomyAssets.ResourcesSaveKey, new Dictionary<string, int> { ["xp"] = 20 }, 0);
        // Assets outlive scenes, so an old amount can still be in them. If the manager counted
        // before the save was read, 500 would give a far higher level than the saved 20.
        _assets.Experience.InitializeValue(500); // left in the asset by an earlier scene

        EnterLevel(1);
        Assert.Equal(2, XPManager.CurrentLevel); // 20 experience, not 500
        Assert.Equal([2], _levels);

        // 20 + 25 = 45 reaches level 3, which shows that the manager still reacts after the
        // amounts were loaded.
        XPManager.AddXp(25, false);
        Assert.Equal(3, XPManager.CurrentLevel);
        Assert.Equal(45, _assets.Experience.Amount);
    }

    [Fact]
    public void Money_experience_and_the_player_level_carry_over_to_the_next_beach()
    {
        // The level manager sits in an earlier scene and is kept across loads, so it is there to
        // count the opened beach when the experience rises.
        _world.Scenes.LoadSceneNow("S_Start", _ =>
            new GameObject("Levels").AddComponent<LevelManager>(l => l._databaseId = StartupAssets.GlobalDatabase).GameObject.AddComponent<KeepAcrossScenes>());
        EnterLevel(1);
        _assets.Money.Amount += 70;
        XPManager.AddXp(90, false); // level 4 opens the second beach
        Assert.Equal(4, XPManager.CurrentLevel);
        Assert.Equal(2, LevelManager.GetLastLevel());

        // Entering the second beach reads level 4 back from the save. That is no level gained, so
        // the list must stay empty and no level-up is announced again.
        _levels.Clear();
        EnterLevel(2);

        Assert.Equal((70, 90), (_assets.Money.Amount, _assets.Experience.Amount));
        Assert.Equal(4, XPManager.CurrentLevel);
        Assert.Empty(_levels);
    }

    [Fact]
    public void The_experience_bar_builds_in_a_level_and_shows_the_first_level()
    {
        EnterLevel(1);
        var canvas = UIKit.ScreenCanvas("HUD Canvas", 20);
        var view = XpDisplayBuilder.Build(UIKit.Fill(canvas, "Safe Area"));
        _world.Step(frames: 2);

        // The second number is the experience needed for level 2, so 0 of 15 is shown before
        // anything is earned.
        Assert.Equal(("1", "0/15"), (view.Level.Value, view.Progress.Value));
        Assert.Equal(XpDisplayBuilder.RootName, view.Display.GameObject.Name);
        Assert.Empty(_world.Errors());
    }
}

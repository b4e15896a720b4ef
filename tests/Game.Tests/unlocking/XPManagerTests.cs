/*
 * Checks how XPManager turns an amount of experience into a level, which level-ups it raises and
 * what it saves. The numbers given to AddManager are the thresholds of successive levels, and
 * XpFixture records the raised levels, changes and rewards. The saved value is a zero-based index,
 * one less than CurrentLevel. A saved index and a starting amount have to be in place before
 * AddManager, because the manager settles its level when it starts.
 */
using Shoreline.Engine;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Unlocking;

public class XPManagerTests : IDisposable
{
    private const string Key = XPManager.DEFAULT_LEVEL_INDEX_KEY;
    private readonly XpFixture _xp = new();

    public void Dispose() => _xp.Dispose();

    [Fact]
    public void Thresholds_0_10_30_start_at_level_1_and_a_jump_to_35_raises_each_level_in_turn()
    {
        _xp.AddManager(0, 10, 30);
        Assert.Equal(1, XPManager.CurrentLevel);
        Assert.Empty(_xp.LevelsRaised);

        // 35 passes both 10 and 30, so levels 2 and 3 are raised one after the other, while the
        // experience itself changes only once. Index 2 is the last of three thresholds.
        XPManager.AddXp(35, publishOnRewardEventsChannel: false);

        Assert.Equal([2, 3], _xp.LevelsRaised);
        Assert.Equal(2, XPManager.CurrentLevelIndex);
        Assert.True(XPManager.IsLastLevel());
        Assert.Equal(30, XPManager.GetCurrentLevelData().XpThreshold);
        Assert.Equal(1, _xp.XpChanges);
        Assert.Equal(2, SaveManager.Download<int>(Key));
    }

    [Fact]
    public void Adding_experience_changes_the_amount_once_so_every_listener_hears_it_once()
    {
        _xp.AddManager(0, 10, 30);
        var amounts = new List<int>();
        _xp.Xp.AmountChanged += amounts.Add;

        XPManager.AddXp(12, publishOnRewardEventsChannel: true);

        Assert.Equal([12], amounts);
        Assert.Equal(1, _xp.XpChanges);
        Assert.Equal([2], _xp.LevelsRaised);
        var reward = Assert.Single(_xp.Rewards);
        // The reward names the resource and the amount added; its screen position is null.
        Assert.Equal((_xp.Xp, 12, (System.Numerics.Vector3?)null), (reward.Resource, reward.Amount, reward.ScreenPosition));
    }

    [Fact]
    public void Adding_nothing_changes_nothing_but_still_shows_the_reward_when_asked()
    {
        _xp.AddManager(0, 10, 30);

        XPManager.AddXp(0, publishOnRewardEventsChannel: true);
        XPManager.AddXp(3, publishOnRewardEventsChannel: false);

        Assert.Equal(3, _xp.Xp.Amount);
        Assert.Equal(1, _xp.XpChanges);
        // The first call publishes a reward of 0 without a change, the second makes a change
        // without a reward.
        Assert.Equal([0], _xp.Rewards.Select(r => r.Amount));
    }

    [Fact]
    public void Experience_credited_by_any_other_path_counts_too()
    {
        _xp.AddManager(0, 10, 30);
        // Goes past AddXp and writes to the resource itself. The level still rises, so the manager
        // has to follow the resource's changes and not just its own method.
        _xp.Xp.Amount += 10;
        Assert.Equal([2], _xp.LevelsRaised);
        Assert.Equal(1, _xp.XpChanges);
    }

    [Fact]
    public void A_flagged_level_opens_the_next_map_level_once_when_it_is_reached()
    {
        _xp.AddLevels();
        // The minus sign flags the level as one that opens a map level; its threshold still works
        // as 10, as the next call shows.
        var first = _xp.AddManager(0, -10, 30);
        Assert.Equal(1, LevelManager.GetLastLevel());

        XPManager.AddXp(10, false);
        Assert.Equal(2, LevelManager.GetLastLevel());
        // The total of 35 reaches level 3, which isn't flagged, so no further map level opens.
        XPManager.AddXp(25, false);
        Assert.Equal(2, LevelManager.GetLastLevel());

        // The next level scene resumes at level 3 and opens nothing again.
        EngineObject.Destroy(first.GameObject);
        _xp.World.Step(frames: 1);
        // Emptied so that the later check sees only what the second manager raises.
        _xp.LevelsRaised.Clear();
        _xp.AddManager(0, -10, 30);
        Assert.Equal(3, XPManager.CurrentLevel);
        Assert.Empty(_xp.LevelsRaised);
        Assert.Equal(2, LevelManager.GetLastLevel());
    }

    [Theory]
    [InlineData(null, 0, "", 1)]
    [InlineData(1, 15, "", 2)]
    [InlineData(2, 35, "", 3)]
    [InlineData(0, 35, "2,3", 3)] // passed before the save, but not yet counted
    [InlineData(1, 35, "3", 3)]
    public void At_start_the_saved_level_resumes_and_only_levels_passed_beyond_it_are_raised(int? savedIndex, int xp, string raised, int level)
    {
        // Null means no saved level at all. With index 0 saved and 35 experience, the manager
        // resumes at level 1 and raises 2 and 3; with index 1 saved it raises only 3.
        if (savedIndex is int s) SaveManager.Upload(Key, s);
        _xp.Xp.InitializeValue(xp);

        _xp.AddManager(0, 10, 30);

        Assert.Equal(raised, string.Join(',', _xp.LevelsRaised));
        Assert.Equal(level, XPManager.CurrentLevel);
        Assert.Equal(level - 1, SaveManager.Download<int>(Key));
    }

    [Fact]
    public void A_saved_level_beyond_a_shortened_curve_is_brought_back_inside_it()
    {
        // Index 7 lies past the last index, 2, of the curve below. The manager has to fall back to
        // 2, which is level 3, and log a warning.
        SaveManager.Upload(Key, 7);
        _xp.Xp.InitializeValue(100);

        _xp.AddManager(0, 10, 30);

        Assert.Equal(3, XPManager.CurrentLevel);
        Assert.True(XPManager.IsLastLevel());
        Assert.Equal(30, XPManager.GetCurrentLevelData().XpThreshold);
        Assert.True(_xp.World.Logger.Contains(LogLevel.Warning, "outside the curve"));
    }

    [Fact]
    public void A_curve_of_one_level_never_levels_up()
    {
        // With a single threshold the first level is also the last, so 1000 experience changes the
        // amount but raises no level.
        _xp.AddManager(0);
        XPManager.AddXp(1000, false);
        Assert.True(XPManager.IsLastLevel());
        Assert.Empty(_xp.LevelsRaised);
        Assert.Equal(1, _xp.XpChanges);
    }

    [Fact]
    public void The_level_is_saved_in_the_database_that_holds_the_experience()
    {
        SaveManager.SetDefaultDatabase(2);
        // The experience lives in database 0 while the default is 2. The level has to go to 0 as
        // well, so that the two are kept together.
        _xp.AddManager(_xp.Curve(0, 10, 30), databaseId: 0);

        XPManager.AddXp(10, false);

        Assert.Equal(1, SaveManager.Download<int>(Key, 0));
        Assert.False(SaveManager.TryDownload<int>(Key, out _, 2));
    }

    [Fact]
    public void Experience_gained_while_the_manager_was_disabled_counts_when_it_is_enabled_again()
    {
        var manager = _xp.AddManager(0, 10, 30);
        manager.Enabled = false;
        _xp.Xp.Amount += 12;
        Assert.Empty(_xp.LevelsRaised);

        // Enabling compares the current amount of 12 with the thresholds again and raises the
        // level that was missed.
        manager.Enabled = true;
        Assert.Equal([2], _xp.LevelsRaised);
    }
}

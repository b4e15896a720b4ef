/*
 * Runs levels 2 and 3 in a simulated world and reads the outcome from the managers' static state,
 * so each test launches its world and steps it into the level before asking anything. One test
 * leaves the play to the autoplay bot and counts customers and unlocked entries. Another adds
 * experience by hand to stand exactly on a level threshold, then on the next. The last checks the
 * curve that links player levels to beaches.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Content;

/// <summary>The second and third beaches played headless: the bot opens them and serves their customers, and their later pads wait for a player level above the one that opened the beach.</summary>
public class BeachLevelsPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the run of level 2 and that of
    /// level 3 do not share a save folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<int> Beaches => new() { 2, 3 };

    private static LevelPlan PlanOf(int level) => LevelTable.Find(level)!.Plan!;

    /// <summary>
    /// Counts the plan's entries that are unlocked now, however they came to be so. The check for 0
    /// at the start of the autoplay test is what lets a later count stand for progress.
    /// </summary>
    private static int Paid(World world, int level)
    {
        int paid = 0;
        foreach (var entry in PlanOf(level).Unlocks)
            if (UnlockableManager.IsObjectUnlocked(entry.Id.Guid)) paid++;
        return paid;
    }

    [Theory]
    [MemberData(nameof(Beaches))]
    public void Four_minutes_of_autoplay_open_the_beach_and_serve_customers_with_no_error(int level)
    {
        var world = GameRun.Launch(_folder.Path, level);
        AutoplayBot.Start(world);
        world.StepUntilInLevel();
        Assert.Equal(LevelTable.SceneName(level), world.Scenes.ActiveScene.Name);
        Assert.Equal(0, Paid(world, level));

        world.StepSeconds(240f);

        int served = world.GetModule<BusinessTally>().CustomersServed;
        Assert.True(served >= 5, $"level {level}: served {served}");
        // Reception, its rack's pad, the rack and a cabin at least.
        Assert.True(Paid(world, level) >= 4, $"level {level}: {Paid(world, level)} entries unlocked");
        Assert.Empty(world.Errors());
    }

    [Theory]
    [MemberData(nameof(Beaches))]
    public void The_gated_pad_stays_away_at_the_level_that_opened_the_beach_and_comes_out_one_level_later(int level)
    {
        var world = GameRun.Launch(_folder.Path, level);
        world.StepUntilInLevel();
        int opening = BeachOpening.PlayerLevelOpening(level);
        // The curve is indexed from zero, so player level n sits at n - 1. With an opening level
        // of 4, for example, this adds the threshold in Levels[3].
        XPManager.AddXp(ExperienceCurve.Levels[opening - 1].XpThreshold, publishOnRewardEventsChannel: false);
        world.Step(frames: 2);
        Assert.Equal(opening, XPManager.CurrentLevel);
        // Assert.Single also returns the element, so a plan with a second gate or a second gated
        // pad fails here.
        var gate = Assert.Single(PlanOf(level).LevelUps);
        var pad = Assert.Single(gate.Unlocks);
        Assert.False(UnlockableManager.IsObjectUnlocked(pad.Guid));

        // Thresholds are running totals, so just the difference is added. Thresholds of 100 and
        // 250, say, would need 100 first and then 150.
        XPManager.AddXp(ExperienceCurve.Levels[opening].XpThreshold - ExperienceCurve.Levels[opening - 1].XpThreshold, publishOnRewardEventsChannel: false);
        world.Step(frames: 2);
        Assert.Equal(opening + 1, XPManager.CurrentLevel);
        Assert.True(UnlockableManager.IsObjectUnlocked(pad.Guid));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_player_levels_that_open_the_beaches_follow_the_curve()
    {
        Assert.Equal(1, BeachOpening.PlayerLevelOpening(1));
        int second = BeachOpening.PlayerLevelOpening(2), third = BeachOpening.PlayerLevelOpening(3);
        Assert.True(ExperienceCurve.Levels[second - 1].IncrementLevel);
        Assert.True(ExperienceCurve.Levels[third - 1].IncrementLevel);
        Assert.True(third > second);
        // No player level opens a beach numbered this far past the curve, and the lookup throws
        // rather than return a made-up level.
        Assert.Throws<InvalidOperationException>(() => BeachOpening.PlayerLevelOpening(ExperienceCurve.Levels.Length + 2));
    }
}

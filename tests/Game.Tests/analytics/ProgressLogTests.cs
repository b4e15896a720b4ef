/*
 * Follows a ProgressLog through real launches of level 1, opening unlocks directly through
 * UnlockableManager instead of playing for them. The log is started before the level is entered,
 * then the world is stepped so that it can hear unlocks and take samples. One test checks times
 * and samples, the other a reload of the level. Each test launches from its own temp folder, which
 * Dispose removes.
 */
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Analytics;

public class ProgressLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Unlocks_are_timed_in_game_time_and_the_business_is_sampled_at_its_interval()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var progress = ProgressLog.Start(world);
        world.StepUntilInLevel();
        world.StepSeconds(2f);

        Assert.Null(progress.FirstUnlockSeconds);
        Assert.Null(progress.LastUnlockSeconds);
        Assert.Equal(Level1.Plan.Unlocks.Count, progress.Unlockables);
        // Taken as a baseline, so the later checks count only what the shop adds.
        int before = progress.Unlocked;

        // Read just before the unlock with no step between, so the logged time must match it to
        // three decimals.
        double paidAt = world.Time.Time;
        UnlockableManager.UnlockObject(Level1.Unlocks.SurfShop.Guid);
        world.StepSeconds(11f);

        Assert.Equal(paidAt, progress.FirstUnlockSeconds!.Value, 3);
        Assert.Equal(progress.FirstUnlockSeconds, progress.LastUnlockSeconds);
        // The rack's pad opens with the shop, by rule, and is counted with it.
        Assert.Equal(before + 2, progress.Unlocked);
        var moment = Assert.Single(progress.Unlocks);
        Assert.False(string.IsNullOrEmpty(moment.Name));

        var samples = progress.Samples;
        Assert.InRange(samples.Count, 2, 4);
        // Samples must lie 5 seconds apart.
        for (int i = 1; i < samples.Count; i++) Assert.Equal(5.0, samples[i].Seconds - samples[i - 1].Seconds, 1);
        Assert.Equal(before + 2, samples[^1].Unlocked);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_reloaded_level_is_followed_and_counted_afresh()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var progress = ProgressLog.Start(world);
        world.StepUntilInLevel();
        UnlockableManager.UnlockObject(Level1.Unlocks.SurfShop.Guid);
        world.Step(frames: 2);
        var first = UnlockableManager.Current;

        LevelManager.LoadLevel(1);
        world.StepSeconds(2f);
        Assert.NotSame(first, UnlockableManager.Current);
        UnlockableManager.UnlockObject(Level1.Unlocks.BoardRack.Guid);
        world.Step(frames: 2);

        // The rack pays the experience of level 2, whose level-up opens the cabin's pad: three unlocks heard.
        Assert.Equal(3, progress.Unlocks.Count);
        Assert.Equal(progress.Unlockables, Level1.Plan.Unlocks.Count);
        Assert.Empty(world.Errors());
    }
}

/*
 * Lets the bot play level 1 until a ProgressLog reports every pad unlocked, then checks the pace
 * and the outcome. The log supplies the times of the first and last unlock, while the managers and
 * the tally show the next map level, the customers served and the boards bought.
 */
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>The bot plays level 1 from a fresh start to its last pad, and the beach is paced as designed.</summary>
public class LevelOnePacingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_bot_pays_every_pad_of_level_1_in_fifteen_to_twenty_five_minutes_and_opens_level_2()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var progress = ProgressLog.Start(world);
        AutoplayBot.Start(world);
        world.StepUntilInLevel();
        int lastMapLevel = LevelManager.GetLastLevel();

        // Unlockables can still be 0 at first, which would look like a finished level, hence the
        // extra test. The cap of 1600 seconds lies above the 1500 allowed for the last unlock and
        // ends a run that gets stuck.
        for (int frame = 0; frame < 1600 * 60 && (progress.Unlockables == 0 || progress.Unlocked < progress.Unlockables); frame++)
            world.Step(frames: 1);

        Assert.Empty(world.Errors());
        Assert.Equal(progress.Unlockables, progress.Unlocked);
        Assert.Equal(Level1.Plan.Unlocks.Count, progress.Unlockables);
        Assert.InRange(progress.FirstUnlockSeconds!.Value, 0, 60);
        Assert.InRange(progress.LastUnlockSeconds!.Value, 900, 1500);
        Assert.True(LevelManager.GetLastLevel() > lastMapLevel, "the last experience level of level 1 opens the next map level");
        Assert.True(world.GetModule<BusinessTally>().CustomersServed >= 100, $"served {world.GetModule<BusinessTally>().CustomersServed}");
        Assert.True(InventoryManager.ItemCount > Level1.Layout.Business.StartingBoards[0].Count, $"the bot buys boards: owns {InventoryManager.ItemCount}");
    }
}

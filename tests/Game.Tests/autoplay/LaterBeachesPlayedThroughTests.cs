using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>
/// The bot opens the whole of the later beaches from a fresh start. On the long strip a bot that put
/// the routine jobs before money and pads never paid for its third lane.
/// </summary>
public class LaterBeachesPlayedThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_pays_every_pad_of_the_beach_within_half_an_hour(int level)
    {
        var world = GameRun.Launch(_folder.Path, level);
        var progress = ProgressLog.Start(world);
        AutoplayBot.Start(world);
        world.StepUntilInLevel();

        for (int frame = 0; frame < 1800 * 60 && (progress.Unlockables == 0 || progress.Unlocked < progress.Unlockables); frame++)
            world.Step(frames: 1);

        Assert.Empty(world.Errors());
        Assert.Equal(progress.Unlockables, progress.Unlocked);
    }
}

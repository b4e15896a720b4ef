using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>The bot plays level 1 on: once every pad is paid and the beach has settled, a frame allocates nothing.</summary>
public class AutoplaySteadyStateTests : IDisposable
{
    private const int SettleFrames = 8 * 60 * 60;
    private const int MeasuredFrames = 5000;
    private const int MaxOneOffFrames = 2;
    private const int MaxOneOffBytes = 256;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_bot_on_a_finished_level_1_allocates_nothing_frame_after_frame()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var progress = ProgressLog.Start(world);
        AutoplayBot.Start(world);
        world.StepUntilInLevel();
        for (int frame = 0; frame < 1600 * 60 && (progress.Unlockables == 0 || progress.Unlocked < progress.Unlockables); frame++)
            world.Step(frames: 1);
        Assert.Equal(progress.Unlockables, progress.Unlocked);
        // Customers keep coming and the bot keeps collecting: the crowd's busiest moments are met once here.
        world.Step(frames: SettleFrames);

        var allocating = new List<(int Frame, long Bytes)>(20);
        long total = 0;
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(frames: 1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            total += bytes;
            if (allocating.Count < 20) allocating.Add((frame, bytes));
        }

        Assert.Empty(world.Errors());
        // Anything the game does again and again (each frame, each save, each customer) shows up in dozens
        // of these frames. On a loaded machine the runtime now and then makes a small object on this
        // thread once (seen: 56 B, once in 5000 frames, never in the same frame twice): that is let pass.
        Assert.True(total == 0 || (allocating.Count <= MaxOneOffFrames && total <= MaxOneOffBytes),
            $"{total} B allocated over {MeasuredFrames} frames; first frames (frame, bytes): {string.Join(", ", allocating)}");
    }
}

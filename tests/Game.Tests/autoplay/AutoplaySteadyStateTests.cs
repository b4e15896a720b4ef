using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>The bot plays level 1 on: once every pad is paid and the beach has settled, a frame allocates nothing.</summary>
public class AutoplaySteadyStateTests : IDisposable
{
    private const int SettleFrames = 4 * 60 * 60;
    private const int MeasuredFrames = 5000;
    private const int MaxOneOffBytes = 128;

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
        // A full collection drops the runtime's spare pooled buffers (after a suite of other tests there
        // is plenty to collect), and the next rent on this thread makes a new one: have it happen now,
        // and the rents that follow, rather than in the middle of the measured frames.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        world.Step(frames: 600);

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
        // of these frames; one small buffer once is the runtime refilling a pool, not the game.
        Assert.True(total == 0 || (allocating.Count == 1 && total <= MaxOneOffBytes),
            $"{total} B allocated over {MeasuredFrames} frames; first frames (frame, bytes): {string.Join(", ", allocating)}");
    }
}

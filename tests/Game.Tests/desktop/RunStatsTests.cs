using Shoreline.Desktop.Running;

namespace Shoreline.Game.Tests.Desktop;

public class RunStatsTests
{
    [Fact]
    public void Allocation_is_counted_over_the_second_half_only()
    {
        var stats = new FrameStats(expectedFrames: 4);
        object? keep = null;
        for (int i = 0; i < 4; i++)
        {
            stats.BeginFrame();
            if (i == 0) keep = new byte[100_000];
            if (i == 3) keep = new byte[4_000];
            stats.EndFrame();
        }
        GC.KeepAlive(keep);

        // Frames 3 and 4 allocated about 4 KB between them.
        Assert.InRange(stats.AllocatedBytesPerFrameSecondHalf, 2_000, 2_200);
    }

    [Fact]
    public void Growing_past_the_expected_frames_does_not_count_as_the_games_allocation()
    {
        var stats = new FrameStats(expectedFrames: 16);
        for (int i = 0; i < 1000; i++)
        {
            stats.BeginFrame();
            stats.EndFrame();
        }

        Assert.Equal(1000, stats.Count);
        Assert.Equal(0, stats.AllocatedBytesPerFrameSecondHalf);
    }

    [Fact]
    public void No_frames_report_zeros()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.MeanMs);
        Assert.Equal(0, stats.PercentileMs(99));
        Assert.Equal(0, stats.AllocatedBytesPerFrameSecondHalf);
    }

    [Theory]
    [InlineData(10, null, 9, 0.0, false)]
    [InlineData(10, null, 10, 0.0, true)]
    [InlineData(null, 1.0, 59, 59 / 60.0, false)]
    [InlineData(null, 1.0, 60, 60 * (double)(1f / 60f), true)]
    [InlineData(null, null, 1_000_000, 1e6, false)]
    public void A_limit_is_reached_by_frames_or_simulated_seconds(int? frames, double? seconds, int ran, double simulated, bool reached)
    {
        Assert.Equal(reached, new RunLimit(frames, seconds).Reached(ran, simulated));
    }
}

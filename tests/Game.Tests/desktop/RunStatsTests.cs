/*
 * Checks how a run is measured and when it ends. FrameStats is driven by hand through its begin
 * and end calls, in the order a frame makes them, and its figures are then compared with sums
 * worked out beforehand. Timing tests replace the clock with HandClock, so no real time enters the
 * results. RunLimit is tested separately as a plain function of frames run and seconds simulated.
 */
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
            // Falls in the first half, so it must drop out. The array below counts: 4,000 bytes
            // plus its object header, over two frames, is just above 2,000 a frame.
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
        // 1000 frames outgrow room for 16 many times, so storage that grew between BeginFrame and
        // EndFrame would show up in the exact zero below.
        var stats = new FrameStats(expectedFrames: 16);
        for (int i = 0; i < 1000; i++)
        {
            stats.BeginFrame();
            stats.EndFrame();
        }

        Assert.Equal(1000, stats.Count);
        Assert.Equal(0, stats.AllocatedBytesPerFrameSecondHalf);
    }

    /// <summary>A clock the test moves by hand, in milliseconds.</summary>
    private sealed class HandClock
    {
        public double Ms;
        /// <summary>
        /// Converts to Stopwatch ticks, the unit FrameStats takes from its clock.
        /// </summary>
        public long Now() => (long)(Ms * System.Diagnostics.Stopwatch.Frequency / 1000.0);
    }

    [Fact]
    public void A_frame_is_timed_over_its_whole_period_with_the_step_and_the_drawing_apart_and_paused_frames_counted_apart()
    {
        // ms:    0     1        5     6       9          17 | 17 ............ 50 | 50   51     53 55
        //        frame update..end  draw..end  swap, wait | paused frame       | frame update.. end
        var clock = new HandClock();
        var stats = new FrameStats(clock: clock.Now);

        stats.BeginFrame();
        clock.Ms = 1; stats.BeginUpdate();
        clock.Ms = 5; stats.EndUpdate();
        clock.Ms = 6; stats.BeginDraw();
        clock.Ms = 9; stats.EndDraw();
        clock.Ms = 17; stats.EndFrame();

        stats.BeginFrame();
        clock.Ms = 50; stats.EndPausedFrame();

        stats.BeginFrame();
        clock.Ms = 51; stats.BeginUpdate();
        clock.Ms = 53; stats.EndUpdate();
        clock.Ms = 55; stats.EndFrame();

        Assert.Equal(2, stats.Count);
        // Frames of 17 and 5 ms average 11. Updates of 4 and 2 average 3. The last frame never
        // draws and counts as 0, so drawing averages 1.5. The 33 ms pause enters none of them.
        Assert.Equal(new FrameTimes(11, 17, 17), stats.Frame.Summary());
        Assert.Equal(new FrameTimes(3, 4, 4), stats.Update.Summary());
        Assert.Equal(new FrameTimes(1.5, 3, 3), stats.Draw.Summary());
        Assert.Equal(1, stats.PausedCount);
        Assert.Equal(0.033, stats.PausedSeconds, 6);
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

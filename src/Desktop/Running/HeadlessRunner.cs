/*
 * Steps a world without a window until the limit, a quit request or cancellation, then shuts it
 * down and reports.
 */
using System.Diagnostics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Running;

/// <summary>Steps the world at a fixed 1/60 s as fast as it can, with no window and no drawing.</summary>
internal static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static RunReport Run(World world, RunLimit limit, CancellationToken stop = default)
    {
        // Room for the expected frames, e.g. 600 for 10 s, keeps the series from growing mid-run.
        var stats = new FrameStats(limit.ExpectedFrames(FrameTime) ?? 4096);
        long wallStart = Stopwatch.GetTimestamp();
        int frames = 0;
        double simSeconds = 0;
        // Tested before each step, so a limit of 0 frames steps nothing.
        while (!limit.Reached(frames, simSeconds) && !world.Application.QuitRequested && !stop.IsCancellationRequested)
        {
            stats.BeginFrame();
            stats.BeginUpdate();
            world.Step(FrameTime);
            stats.EndUpdate();
            stats.EndFrame();
            frames++;
            simSeconds += FrameTime;
        }
        // Taken before the pause call and shutdown, which therefore don't count as wall time.
        double wallSeconds = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        world.SendApplicationPause(true);
        world.Shutdown();
        return GameSession.Report(world, stats, simSeconds, wallSeconds);
    }
}

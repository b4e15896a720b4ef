/*
 * Checks runs of the game without a window: how long they last, what the report says, where it
 * goes and how the world is shut down. RunToStdout goes through Program.Run and returns the parsed
 * report, while the tests that need probes hand a test world straight to HeadlessRunner.Run.
 * Simulated time advances by one sixtieth of a second a frame, so expected frame counts follow
 * from the arguments and not from the speed of the machine. The second class covers asking for a
 * window where there is no display.
 */
using System.Text.Json;
using Shoreline.Desktop;
using Shoreline.Desktop.Running;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class HeadlessRunTests
{
    /// <summary>
    /// Each call gets a new data folder, so no save carries over from one run to the next and each
    /// starts as a new game.
    /// </summary>
    private static JsonElement RunToStdout(params string[] extra)
    {
        using var data = new TempFolder();
        var stdout = new StringWriter();
        string[] args = ["--headless", "--data-dir", data.Path, "--report", "-", .. extra];
        int code = Program.Run(args, stdout, TextWriter.Null);
        Assert.Equal(0, code);
        // Clone copies the element out, so it stays readable whatever becomes of its document.
        return JsonDocument.Parse(stdout.ToString()).RootElement.Clone();
    }

    [Fact]
    public void A_headless_run_of_N_frames_reports_N_frames_of_one_sixtieth_of_a_second()
    {
        var report = RunToStdout("--frames", "90");

        Assert.Equal(90, report.GetProperty("frames").GetInt32());
        // 90 frames at 60 a second make 1.5 seconds.
        Assert.Equal(1.5, report.GetProperty("simSeconds").GetDouble(), 3);
        Assert.Equal(1, report.GetProperty("level").GetInt32()); // a new game enters level 1
        Assert.Equal(0, report.GetProperty("errorsLogged").GetInt32());
        var frameMs = report.GetProperty("frameMs");
        // Measured times differ from machine to machine, so they are only compared with each other
        // or with zero.
        Assert.True(frameMs.GetProperty("max").GetDouble() >= frameMs.GetProperty("p99").GetDouble());
        Assert.True(report.GetProperty("wallSeconds").GetDouble() >= 0);
        // Headless, a frame is the world step alone and nothing is drawn or paused.
        Assert.True(report.GetProperty("updateMs").GetProperty("mean").GetDouble() <= frameMs.GetProperty("mean").GetDouble());
        Assert.Equal(0, report.GetProperty("drawMs").GetProperty("max").GetDouble());
        Assert.Equal(0, report.GetProperty("pausedFrames").GetInt32());
    }

    [Fact]
    public void The_report_tells_the_levels_progress_with_no_unlock_times_before_the_first_unlock()
    {
        var idle = RunToStdout("--frames", "90");
        Assert.Equal(Level1.Plan.Unlocks.Count, idle.GetProperty("unlockables").GetInt32());
        Assert.Equal(1, idle.GetProperty("xpLevel").GetInt32());
        // No unlock yet is null and not 0, which would read as an unlock at the very start.
        Assert.Equal(JsonValueKind.Null, idle.GetProperty("firstUnlockSeconds").ValueKind);
        Assert.Equal(JsonValueKind.Null, idle.GetProperty("lastUnlockSeconds").ValueKind);

        // The idle run serves as the baseline, so whatever a new game counts as unlocked is not
        // mistaken for progress. If autoplay unlocked nothing, the times would be null and
        // GetDouble would throw.
        var played = RunToStdout("--autoplay", "--seconds", "20");
        Assert.True(played.GetProperty("unlocked").GetInt32() > idle.GetProperty("unlocked").GetInt32());
        Assert.InRange(played.GetProperty("firstUnlockSeconds").GetDouble(), 0, 20);
        Assert.True(played.GetProperty("lastUnlockSeconds").GetDouble() >= played.GetProperty("firstUnlockSeconds").GetDouble());
    }

    /// <summary>
    /// Seconds count as 60 frames each: 2 s is 120 frames, 1 s is 60 and loses to the limit of 30,
    /// and 0.5 s is 30 and beats the limit of 100.
    /// </summary>
    [Theory]
    [InlineData("2", null, 120)]
    [InlineData("1", "30", 30)]
    [InlineData("0.5", "100", 30)]
    public void The_run_stops_at_whichever_limit_comes_first(string seconds, string? frames, int expected)
    {
        string[] limit = frames is null ? ["--seconds", seconds] : ["--seconds", seconds, "--frames", frames];
        Assert.Equal(expected, RunToStdout(limit).GetProperty("frames").GetInt32());
    }

    [Fact]
    public void The_beach_does_not_allocate_in_steady_state()
    {
        // A minute: the first customers arrive over the first half, each made ready once; the second half is the steady beach.
        // The same beach every time (a fixed seed), and measured on its second run: the first pays the process's one-time
        // costs (compiling, type set-up), which a run early in the suite would otherwise count as the beach's.
        string[] run = ["--frames", "3600", "--seed", "1"];
        RunToStdout(run);
        var report = RunToStdout(run);

        // A run cut short might never reach the steady half, so its length is checked before its
        // allocations.
        Assert.Equal(3600, report.GetProperty("frames").GetInt32());
        Assert.Equal(0, report.GetProperty("allocatedBytesPerFrame").GetDouble());
    }

    [Fact]
    public void The_report_goes_to_a_file_and_the_log_to_the_data_folder()
    {
        using var data = new TempFolder();
        // The "reports" folder does not exist yet, so the run has to create it before writing.
        var reportPath = Path.Combine(data.Path, "reports", "run.json");

        int code = Program.Run(["--headless", "--frames", "3", "--data-dir", data.Path, "--report", reportPath], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(reportPath));
        Assert.Equal(3, doc.RootElement.GetProperty("frames").GetInt32());
        Assert.True(File.Exists(Path.Combine(data.Path, GameSession.LogFileName)));
    }

    [Fact]
    public void An_unwritable_report_fails_the_run()
    {
        using var data = new TempFolder();
        // A plain file stands where the report's folder would have to be, so the write fails
        // without any need to change permissions.
        var blocker = Path.Combine(data.Path, "file");
        File.WriteAllText(blocker, "");
        var stderr = new StringWriter();

        int code = Program.Run(["--headless", "--frames", "1", "--data-dir", data.Path, "--report", Path.Combine(blocker, "run.json")], TextWriter.Null, stderr);

        // The arguments are well formed, so this is a failed run with code 1 and not the 2 of a
        // bad command line.
        Assert.Equal(1, code);
        Assert.Contains("--report", stderr.ToString());
    }

    /// <summary>
    /// Notes the pause calls and the destruction in plain fields, which can still be read after the
    /// world has let go of the component.
    /// </summary>
    private sealed class PauseProbe : Component
    {
        public readonly List<bool> Pauses = new();
        public bool Destroyed;
        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
        protected override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void The_end_of_a_run_takes_the_pause_path_then_shuts_the_world_down()
    {
        // The objects below are created without naming a world, so this one has to exist first.
        var world = Engine.Testing.TestWorld.Create();
        var probe = new GameObject("probe").AddComponent<PauseProbe>();
        new GameObject("boom").AddComponent<Thrower>();

        var report = HeadlessRunner.Run(world, new RunLimit(Frames: 10, Seconds: null));

        // Exactly one call, with true: the run pauses at its end and does not resume before the
        // shutdown.
        Assert.Equal([true], probe.Pauses);
        Assert.True(probe.Destroyed);
        Assert.Equal(10, report.Frames);
        // Thrower fails once in each of the 10 frames; every exception is logged and the run
        // carries on to its limit.
        Assert.Equal(10, report.ErrorsLogged);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Stopping_early_still_reports_the_frames_run()
    {
        var world = Engine.Testing.TestWorld.Create();
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        // With neither limit set, only the token can end this run. It is cancelled beforehand, so
        // 0 frames shows that it is looked at before the first step.
        var report = HeadlessRunner.Run(world, new RunLimit(Frames: null, Seconds: null), stop.Token);

        Assert.Equal(0, report.Frames);
    }
}

public class WindowlessMachineTests
{
    [Fact]
    public void Asking_for_a_window_without_a_display_fails_with_a_hint()
    {
        // Environment variables belong to the whole process, so they are kept here and put back in
        // the finally block, even when an assertion fails, for the sake of other tests.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            // Clearing these two variables takes the display away only on Linux. The return is
            // inside the try, so they are restored here too.
            if (!OperatingSystem.IsLinux()) return;
            using var data = new TempFolder();
            var stderr = new StringWriter();

            int code = Program.Run(["--frames", "1", "--data-dir", data.Path], TextWriter.Null, stderr);

            Assert.Equal(1, code);
            Assert.Contains("--headless", stderr.ToString());
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
    }
}

/*
 * Checks that a stop signal ends a run in an orderly way. StopSignals turns the first signal into
 * a cancelled token, and the runner and the program watch that token. The tests follow this path
 * outwards: Receive called directly, a real signal sent to the test process, a signal raised in
 * the middle of a headless run, and a whole program run that is stopped before it starts.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Shoreline.Desktop;
using Shoreline.Desktop.Running;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class StopSignalTests
{
    [Fact]
    public void The_first_signal_asks_the_run_to_stop_and_a_second_is_left_to_the_system()
    {
        using var signals = new StopSignals();

        Assert.True(signals.Receive()); // handled: the process goes on to end the run cleanly
        Assert.True(signals.Token.IsCancellationRequested);
        Assert.False(signals.Receive()); // not handled: the system ends the process at once
    }

    /// <summary>
    /// Bound only when first called, so the declaration does no harm on systems without this
    /// library.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)] // SIGINT, as Ctrl+C sends it
    public void A_real_signal_becomes_a_stop_request_instead_of_ending_the_process(int signal)
    {
        // Elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Must come before the kill, whose default effect is to end the process running the tests.
        using var signals = StopSignals.Listen();

        Assert.Equal(0, kill(Environment.ProcessId, signal));

        // Delivered on the runtime's signal thread; without the handler the test process would be gone.
        Assert.True(signals.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Raises the signal from inside a chosen frame and records what the world tells its components
    /// afterwards. Signals and Frame have to be set before the run begins.
    /// </summary>
    private sealed class SignalAt : Component
    {
        public StopSignals Signals = null!;
        public int Frame;
        public readonly List<bool> Pauses = new();
        public bool Destroyed;

        protected override void Update()
        {
            if (World.Time.FrameCount == Frame) Signals.Receive();
        }

        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
        protected override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void A_signal_during_a_headless_run_ends_it_after_that_frame_through_the_pause_path()
    {
        var world = Engine.Testing.TestWorld.Create();
        using var signals = new StopSignals();
        var probe = new GameObject("probe").AddComponent<SignalAt>();
        probe.Signals = signals;
        probe.Frame = 29;

        // The limit of 600 simulated seconds is far off, so only the signal can end the run this
        // early.
        var report = HeadlessRunner.Run(world, new RunLimit(Frames: null, Seconds: 600), signals.Token);

        // Frame count 29 is the thirtieth frame when counting from 0. That frame is completed,
        // then comes a single pause with no resume, and then the objects are destroyed.
        Assert.Equal(30, report.Frames);
        Assert.Equal([true], probe.Pauses);
        Assert.True(probe.Destroyed);
    }

    [Fact]
    public void A_run_stopped_by_a_signal_saves_writes_its_report_and_exits_0()
    {
        using var data = new TempFolder();
        using var signals = new StopSignals();
        // Signalled in advance, so the run has no frames, yet it must still save and report.
        signals.Receive();
        var stdout = new StringWriter();

        int code = Program.Run(["--headless", "--seconds", "600", "--data-dir", data.Path, "--report", "-"], stdout, TextWriter.Null, signals.Token);

        Assert.Equal(0, code);
        // The report goes to standard output as "-" asks, and parsing fails if anything else is
        // written there.
        using var report = JsonDocument.Parse(stdout.ToString());
        Assert.Equal(0, report.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(0, report.RootElement.GetProperty("errorsLogged").GetInt32());
        Assert.True(File.Exists(Path.Combine(data.Path, "global")), string.Join(", ", Directory.GetFiles(data.Path).Select(Path.GetFileName)));
    }
}

using Shoreline.Desktop;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Desktop;

public class DataFolderInUseTests
{
    private static Dictionary<string, (DateTime, string)> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != DataFolderLock.FileName) // held open: only its lock matters
            .ToDictionary(f => f, f => (File.GetLastWriteTimeUtc(f), File.ReadAllText(f)));

    /// <summary>No display to open a window on, for as long as it lives.</summary>
    private sealed class NoDisplay : IDisposable
    {
        private readonly string? _x = Environment.GetEnvironmentVariable("DISPLAY");
        private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

        public NoDisplay()
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("DISPLAY", _x);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        }
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--window")] // where no window can show the message, the line on standard error is it
    public void A_second_game_on_a_folder_in_use_says_so_in_one_line_touches_nothing_and_exits_1(string mode)
    {
        if (mode == "--window" && !OperatingSystem.IsLinux()) return;
        using var data = new TempFolder();
        Assert.Equal(0, Program.Run(["--headless", "--frames", "30", "--data-dir", data.Path], TextWriter.Null, TextWriter.Null));
        var before = Snapshot(data.Path);
        Assert.NotEmpty(before); // saves, preferences and the log of the first run

        // The first game is still running.
        Assert.True(DataFolderLock.TryAcquire(data.Path, out var first));
        using (first)
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            string[] args = mode == "--headless"
                ? ["--headless", "--frames", "30", "--data-dir", data.Path, "--report", "-"]
                : ["--frames", "30", "--data-dir", data.Path, "--report", "-"];
            int code;
            using (new NoDisplay()) code = Program.Run(args, stdout, stderr);

            Assert.Equal(Program.FailureExitCode, code);
            var line = Assert.Single(stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use", line);
            Assert.Contains(Path.GetFullPath(data.Path), line);
            Assert.Empty(stdout.ToString());
            Assert.Equal(before, Snapshot(data.Path));
        }

        // Once the first one has gone, the folder is free again.
        Assert.Equal(0, Program.Run(["--headless", "--frames", "1", "--data-dir", data.Path], TextWriter.Null, TextWriter.Null));
    }
}

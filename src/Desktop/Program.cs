/*
 * Runs the game from command line to exit code. Main ties stop signals to a token and hands over
 * to Run, which takes its arguments and writers as parameters. Run goes through fixed stages:
 * parse the options, load an input script, claim the data folder, build the world, play it
 * headless or in a window, then write the report and the plot. A stage that fails ends the run
 * with a non-zero code, so later stages can rely on the earlier ones.
 */
using Shoreline.Desktop.Cli;
using Shoreline.Desktop.Input;
using Shoreline.Desktop.Running;
using Shoreline.Desktop.Plot;
using Shoreline.Engine;

namespace Shoreline.Desktop;

public static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
    {
        // Stays in scope until Run has returned, so the token can still be signalled while the
        // report and plot are being written.
        using var signals = StopSignals.Listen();
        return Run(args, Console.Out, Console.Error, signals.Token);
    }

    /// <summary>The whole program for the given arguments; returns its exit code.</summary>
    /// <param name="stop">Ends the run the normal way (pause path, save, report) at the next frame.</param>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, CancellationToken stop = default)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            stderr.WriteLine($"Shoreline: {parsed.Error}");
            stderr.WriteLine(Usage.Text);
            return Usage.BadArgumentsExitCode;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            stdout.WriteLine(Usage.Text);
            return 0;
        }
        // Stays null without an input option. Loading comes before the data folder is claimed, so
        // a bad script exits with the bad-arguments code and leaves the folder alone.
        InputScript? script = null;
        if (options.Input is not null)
        {
            (script, var scriptError) = InputScript.Load(options.Input);
            if (scriptError is not null)
            {
                stderr.WriteLine($"Shoreline: {scriptError}");
                return Usage.BadArgumentsExitCode;
            }
        }

        // A window's frames are timed from the first one: the code a level runs is compiled beforehand.
        if (!options.Headless) JitWarmUp.Start(typeof(GameContent).Assembly, typeof(World).Assembly, typeof(Program).Assembly);
        string dataDir = options.DataDir ?? GameSession.DefaultDataDir();
        DataFolderLock? folderLock;
        try
        {
            // Claimed before anything in the folder is read or written, and held for the whole run.
            if (!DataFolderLock.TryAcquire(dataDir, out folderLock))
            {
                var inUse = FolderInUseMessage(dataDir);
                stderr.WriteLine($"Shoreline: {inUse}");
                if (!options.Headless) FolderInUseNotice.Show(inUse);
                return FailureExitCode;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine(DataDirProblem(dataDir, e));
            return FailureExitCode;
        }
        // Declared after the try so that the lock outlives it: every return from here on releases
        // it, which keeps the folder claimed until the report and plot are done.
        using var held = folderLock;
        World world;
        try
        {
            // Must come after the lock is taken, or it could clean up in a folder another running
            // game is using.
            AtomicFile.RemoveLeftovers(dataDir);
            world = GameSession.CreateWorld(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine(DataDirProblem(dataDir, e));
            return FailureExitCode;
        }

        var limit = new RunLimit(options.Frames, options.Seconds);
        var report = options.Headless
            ? HeadlessRunner.Run(world, limit, stop)
            : WindowRunner.Run(world, limit, options.Screenshot, quiet: options.ReportToStandardOutput, stderr, stop, script);
        // A null report means the run failed; report and plot are both skipped.
        if (report is null) return FailureExitCode;

        if (options.Report is not null)
        {
            var error = ReportWriter.Write(report, options.Report, stdout);
            if (error is not null)
            {
                stderr.WriteLine($"Shoreline: {error}");
                return FailureExitCode;
            }
        }
        // Save returns null on success, so the pattern matches only an error. The report is
        // already written by then and stays, even though the exit code becomes 1.
        if (options.Plot is not null && PacingPlot.Save(world.GetModule<ProgressLog>(), options.Plot) is { } plotError)
        {
            stderr.WriteLine($"Shoreline: {plotError}");
            return FailureExitCode;
        }
        return 0;
    }

    /// <summary>The one line a second game on a folder in use says.</summary>
    internal static string FolderInUseMessage(string dataDir) =>
        $"the data folder '{Path.GetFullPath(dataDir)}' is in use by another Shoreline; close that one, or pass another --data-dir";

    private static string DataDirProblem(string dataDir, Exception e) => $"Shoreline: --data-dir: cannot use '{dataDir}': {e.Message}";
}

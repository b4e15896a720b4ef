using Shoreline.Desktop.Cli;
using Shoreline.Desktop.Input;
using Shoreline.Desktop.Running;
using Shoreline.Engine;

namespace Shoreline.Desktop;

public static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
    {
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // The first Ctrl+C ends the run cleanly (pause path, report); a second one kills it.
            if (stop.IsCancellationRequested) return;
            e.Cancel = true;
            stop.Cancel();
        };
        return Run(args, Console.Out, Console.Error, stop.Token);
    }

    /// <summary>The whole program for the given arguments; returns its exit code.</summary>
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
        if (options.Autoplay) stderr.WriteLine("--autoplay: not available yet");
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

        World world;
        try
        {
            world = GameSession.CreateWorld(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"Shoreline: --data-dir: cannot use '{options.DataDir ?? GameSession.DefaultDataDir()}': {e.Message}");
            return FailureExitCode;
        }

        var limit = new RunLimit(options.Frames, options.Seconds);
        var report = options.Headless
            ? HeadlessRunner.Run(world, limit, stop)
            : WindowRunner.Run(world, limit, options.Screenshot, quiet: options.ReportToStandardOutput, stderr, script);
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
        return 0;
    }
}

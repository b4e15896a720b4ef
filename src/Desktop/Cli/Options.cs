namespace Shoreline.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public int? Frames { get; init; }
    public bool Autoplay { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int? Level { get; init; }

    /// <summary>Report file, or "-" for standard output.</summary>
    public string? Report { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>A PNG of the run's pacing (money, experience level, customers served, unlocks over game time), drawn at exit.</summary>
    public string? Plot { get; init; }

    /// <summary>A timed script of a person's input for the window (taps, drags, keys, resizes, screenshots).</summary>
    public string? Input { get; init; }
    public bool ShowHelp { get; init; }

    public const string StandardOutput = "-";

    public bool ReportToStandardOutput => Report == StandardOutput;
}

/*
 * Records log entries and hands each one to an in-memory list, a file, standard error and event
 * subscribers, as far as these are enabled. The level methods all end in Write, which stamps the
 * entry with the current world's time and the context object's name. One lock covers the captured
 * list, the counter updates and the file writer; console output and subscribers come after it is
 * released. A static facade picks the logger for callers that hold none.
 */
namespace Shoreline.Engine;

/// <summary>
/// Declared in rising severity, because Write compares levels by number against ConsoleLevel.
/// </summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, double Time);

/// <summary>The world's log. Thread-safe; tests turn on capture and read <see cref="Entries"/>.</summary>
public sealed class Logger
{
    private const int MaxCaptured = 20_000;
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = new();
    private readonly bool _console;
    private StreamWriter? _file;

    public Logger(bool console = true, bool capture = false, string? file = null)
    {
        _console = console;
        Capture = capture;
        if (file is not null)
        {
            // A file that cannot be opened costs only the file output: _file stays null and later
            // writes and flushes skip it.
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
                _file = new StreamWriter(file, append: false) { AutoFlush = false };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Log file '{file}' cannot be opened: {e.Message}");
            }
        }
    }

    /// <summary>A logger for code that runs with no world at all.</summary>
    public static Logger Global { get; } = new(console: true);

    public bool Capture { get; set; }
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Called for every entry, on the logging thread.</summary>
    public event Action<LogEntry>? EntryWritten;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Hands out a copy, so a reader can walk it while other threads go on logging.
            lock (_gate) return _entries.ToArray();
        }
    }

    public void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    public void Write(LogLevel level, string message, EngineObject? context = null)
    {
        var time = World.CurrentOrNull?.Time.UnscaledTime ?? 0;
        var entry = new LogEntry(level, message, context?.Name, time);
        lock (_gate)
        {
            // Counted even when Capture is off or the list is full, so the counters can exceed the
            // number of captured entries.
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            if (Capture && _entries.Count < MaxCaptured) _entries.Add(entry);
            _file?.WriteLine(Format(entry));
        }
        if (_console && level >= ConsoleLevel)
        {
            // Standard error only: standard output may carry a machine-read report.
            Console.Error.WriteLine(Format(entry));
        }
        // Raised outside the lock, so a slow subscriber does not hold up other threads, but
        // several threads may be in it at once.
        EntryWritten?.Invoke(entry);
    }

    /// <summary>
    /// Searches captured entries only, case-sensitively; what was logged with Capture off is not
    /// found.
    /// </summary>
    public bool Contains(LogLevel level, string fragment)
    {
        lock (_gate) return _entries.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>
    /// Leaves ErrorCount and WarningCount as they are.
    /// </summary>
    public void ClearCaptured()
    {
        lock (_gate) _entries.Clear();
    }

    /// <summary>
    /// The writer does not flush by itself after each line, so recent lines may sit in its buffer
    /// until this runs.
    /// </summary>
    public void Flush()
    {
        lock (_gate) _file?.Flush();
    }

    private static string Format(LogEntry e) =>
        $"[{e.Time,8:0.00}] {e.Level.ToString().ToUpperInvariant()}: {e.Message}{(e.Context is null ? "" : $" (at {e.Context})")}";
}

/// <summary>Static log facade: the current world's log, else the last world's (background threads), else the console.</summary>
public static class Log
{
    /// <summary>
    /// Looked up again on each access, so the facade follows a change of current world.
    /// </summary>
    public static Logger Target => World.CurrentOrNull?.Logger ?? World.LastCreated?.Logger ?? Logger.Global;

    public static void Info(string message, EngineObject? context = null) => Target.Info(message, context);
    public static void Warning(string message, EngineObject? context = null) => Target.Warning(message, context);
    public static void Error(string message, EngineObject? context = null) => Target.Error(message, context);
}

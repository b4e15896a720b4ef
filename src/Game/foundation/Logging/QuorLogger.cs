/*
 * The public overloads choose a level and an optional context, then go through one private writer
 * to the engine's log target. Calls are dropped where the caller is compiled without the flag, so
 * an argument must not carry a side effect the game relies on.
 */
using System.Diagnostics;
using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Debug logging that costs nothing in shipped builds: without the LOGGING_ENABLED flag the
/// compiler drops every call, arguments included.
/// </summary>
public static class QuorLogger
{
    public const string LOGGING_ENABLED = "LOGGING_ENABLED";

    [Conditional(LOGGING_ENABLED)]
    public static void Message(object message) => Write(LogLevel.Info, message, null);

    [Conditional(LOGGING_ENABLED)]
    public static void Message(object message, object context) => Write(LogLevel.Info, message, context);

    [Conditional(LOGGING_ENABLED)]
    public static void Warning(object message) => Write(LogLevel.Warning, message, null);

    [Conditional(LOGGING_ENABLED)]
    public static void Warning(object message, object context) => Write(LogLevel.Warning, message, context);

    [Conditional(LOGGING_ENABLED)]
    public static void Error(object message) => Write(LogLevel.Error, message, null);

    [Conditional(LOGGING_ENABLED)]
    public static void Error(object message, object context) => Write(LogLevel.Error, message, context);

    /// <summary>
    /// A null message is written as the text "null"; a context that is not an EngineObject turns
    /// into null and the line is still written.
    /// </summary>
    private static void Write(LogLevel level, object? message, object? context) =>
        Log.Target.Write(level, message?.ToString() ?? "null", context as EngineObject);
}

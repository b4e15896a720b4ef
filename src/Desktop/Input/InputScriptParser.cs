/*
 * Turns script text into typed steps, checking everything up front so that playback meets only
 * valid values. Parse walks the lines, Words cuts each into words, and Step picks the action and
 * builds its record with the small checking helpers. Any helper that meets a bad value throws
 * LineError, which Parse catches and turns into the returned message with the line number, so
 * callers see a result and not an exception.
 */
using System.Globalization;
using System.Numerics;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// Reads the lines of an <see cref="InputScript"/>. Blank lines and everything after a '#' are
/// skipped. The first bad line stops the read with one message: "line N: what is wrong".
/// </summary>
internal static class InputScriptParser
{
    public const double DefaultTapSeconds = 0.1;
    public const double DefaultKeySeconds = 0.1;
    /// <summary>
    /// Upper limit for either side in a resize step; larger values are refused as a bad line.
    /// </summary>
    public const int MaxWindowSide = 16384;

    public const string Actions = "tap, hold, drag, key, resize, screenshot or quit";

    /// <summary>
    /// Carries a message from the helpers up to Parse, the only place that catches it. Being
    /// private, it cannot be confused with other exceptions, which pass through.
    /// </summary>
    private sealed class LineError(string message) : Exception(message);

    /// <summary>
    /// Exactly one half of the result is set. Input with no steps at all gives an empty script, not
    /// an error.
    /// </summary>
    public static (InputScript? Script, string? Error) Parse(IReadOnlyList<string> lines)
    {
        var steps = new List<InputScriptStep>();
        double last = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            // Counts from 1 and includes blank and comment lines, so it matches what a text editor
            // shows.
            int number = i + 1;
            var words = Words(lines[i]);
            if (words.Length == 0) continue;
            try
            {
                var step = Step(words, number);
                // Equal times are allowed and keep their written order. InputScriptPlayer stops at
                // the first step not yet due, so an earlier time further down would be played
                // late.
                if (step.At < last) throw new LineError($"the time {Format(step.At)} is before the {Format(last)} of a line above; steps go in time order");
                last = step.At;
                steps.Add(step);
            }
            catch (LineError e)
            {
                return (null, $"line {number}: {e.Message}");
            }
        }
        return (new InputScript(steps), null);
    }

    /// <summary>
    /// A null separator splits on any whitespace, tabs included. The '#' cuts wherever it stands,
    /// even inside a screenshot's file name.
    /// </summary>
    private static string[] Words(string line)
    {
        int comment = line.IndexOf('#');
        if (comment >= 0) line = line[..comment];
        return line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
    }

    private static InputScriptStep Step(string[] w, int line)
    {
        if (w.Length < 2) throw new LineError($"expected a time in seconds and an action ({Actions}), got '{string.Join(' ', w)}'");
        double at = Number(w[0], "a time in seconds (0 or more)", min: 0, above: false);
        string action = w[1].ToLowerInvariant();
        var args = w.AsSpan(2);
        switch (action)
        {
            case "tap":
                // Count has to run before the arguments are indexed, otherwise a short line would
                // fail with an index error instead of a message.
                Count(action, args, "x y, then optionally how many seconds the press lasts", 2, 3);
                var tapAt = Point(args[0], args[1]);
                // A tap is a drag that ends where it starts, so the player needs only one kind of
                // finger step.
                return new FingerStep(at, line, tapAt, tapAt, args.Length == 3 ? Duration(args[2]) : DefaultTapSeconds);
            case "hold":
                Count(action, args, "x y and how many seconds the press lasts", 3, 3);
                var holdAt = Point(args[0], args[1]);
                return new FingerStep(at, line, holdAt, holdAt, Duration(args[2]));
            case "drag":
                Count(action, args, "x y from, x y to and how many seconds the drag takes", 5, 5);
                return new FingerStep(at, line, Point(args[0], args[1]), Point(args[2], args[3]), Duration(args[4]));
            case "key":
                Count(action, args, "a key name, then optionally how many seconds it is held", 1, 2);
                return new KeyStep(at, line, KeyNamed(args[0]), args.Length == 2 ? Duration(args[1]) : DefaultKeySeconds);
            case "resize":
                Count(action, args, "a width and a height in pixels", 2, 2);
                return new ResizeStep(at, line, Side(args[0]), Side(args[1]));
            case "screenshot":
                // The rest of the line is the file name, so a name may hold spaces.
                if (args.Length == 0 || !string.Join(' ', args.ToArray()).EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    throw new LineError($"screenshot needs a file name ending in .png, got '{string.Join(' ', args.ToArray())}'");
                // The words are joined with single spaces, so a run of spaces in a name shrinks to
                // one.
                return new ScreenshotStep(at, line, string.Join(' ', args.ToArray()));
            case "quit":
                Count(action, args, "nothing more", 0, 0);
                return new QuitStep(at, line);
            default:
                throw new LineError($"unknown action '{w[1]}' (expected {Actions})");
        }
    }

    private static void Count(string action, ReadOnlySpan<string> args, string wants, int min, int max)
    {
        if (args.Length >= min && args.Length <= max) return;
        throw new LineError($"{action} takes {wants}; got {args.Length} value{(args.Length == 1 ? "" : "s")}");
    }

    private static Vector2 Point(string x, string y)
    {
        const string what = "a window pixel (a number of 0 or more)";
        return new Vector2((float)Number(x, what, min: 0, above: false), (float)Number(y, what, min: 0, above: false));
    }

    /// <summary>
    /// Zero is refused because the player divides by a finger step's duration to find how far it
    /// has moved.
    /// </summary>
    private static double Duration(string value) => Number(value, "a number of seconds above 0", min: 0, above: true);

    private static double Number(string value, string what, double min, bool above)
    {
        // The invariant culture makes "1.5" mean the same on every machine. NaN and infinities
        // parse as numbers, so IsFinite has to turn them away.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) && (above ? n > min : n >= min))
            return n;
        throw new LineError($"'{value}' is not {what}");
    }

    private static int Side(string value)
    {
        // NumberStyles.None accepts digits only: "800" passes, while "+800", "8e2" and "800.0" do
        // not.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= MaxWindowSide) return n;
        throw new LineError($"'{value}' is not a window side (a whole number of pixels from 1 to {MaxWindowSide})");
    }

    /// <summary>The game's key names, in any case (Escape, Space, Enter, W, Up, F3, Digit1 ...); a lone digit is its digit key.</summary>
    private static Key KeyNamed(string name)
    {
        // Relies on the digit keys having consecutive values: "7" becomes Digit0 + 7.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Digit0 + (name[0] - '0');
        // Compares names instead of using Enum.TryParse, which would also accept bare numbers such
        // as "42". None is skipped and so reported as unknown.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase)) return key;
        throw new LineError($"unknown key '{name}' (key names are the game's: Escape, Space, Enter, A to Z, Up, Down, Left, Right, F1 to F12, Digit0 to Digit9 ...)");
    }

    /// <summary>
    /// Shows at most three decimals and drops trailing zeros: 2 gives "2" and 1.50 gives "1.5".
    /// </summary>
    private static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}

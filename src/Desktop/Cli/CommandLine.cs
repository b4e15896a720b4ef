/*
 * Turns the argument list into an Options record or the first error found. Flags are handled on
 * their own; a valued option also consumes the next argument, which a small helper checks and
 * converts. Helpers report failure through a ref error string, and parsing stops there. Rules
 * about combinations run after the loop, so the order of options does not matter. When an option
 * is repeated, the last one wins.
 */
using System.Globalization;

namespace Shoreline.Desktop.Cli;

/// <summary>Reads the executable's options. Errors are one line that names the option.</summary>
internal static class CommandLine
{
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    continue;
                // Parsing goes on after help, so a later bad argument still gives an error.
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    continue;
            }
            if (!TakesValue(arg))
                return ParseResult.Failure(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            // A following option is not swallowed as a value: "--level --headless" fails here.
            // Negative numbers do pass, so "--seed -5" works, as does "--report -".
            if (i + 1 >= args.Count || IsOption(args[i + 1]))
                return ParseResult.Failure($"{arg} needs a value");
            // Advances past the value so the loop does not read it as an argument of its own.
            string value = args[++i];
            string? error = null;
            options = arg switch
            {
                "--seconds" => options with { Seconds = PositiveSeconds(arg, value, ref error) },
                "--frames" => options with { Frames = PositiveInt(arg, value, "a whole number of frames above 0", ref error) },
                "--level" => options with { Level = PositiveInt(arg, value, "a level number of 1 or more", ref error) },
                "--seed" => options with { Seed = AnyInt(arg, value, ref error) },
                "--data-dir" => options with { DataDir = NonBlank(arg, value, "a folder", ref error) },
                "--report" => options with { Report = NonBlank(arg, value, "a file name or -", ref error) },
                "--screenshot" => options with { Screenshot = PngPath(arg, value, ref error) },
                "--plot" => options with { Plot = PngPath(arg, value, ref error) },
                "--input" => options with { Input = NonBlank(arg, value, "a script file", ref error) },
                _ => options,
            };
            // A failed helper has put null in the record, so it must be dropped here before
            // parsing continues.
            if (error is not null) return ParseResult.Failure(error);
        }
        if (options.Headless && options.Screenshot is not null)
            return ParseResult.Failure("--screenshot needs a window, so it cannot be used with --headless");
        if (options.Headless && options.Input is not null)
            return ParseResult.Failure("--input plays into the window, so it cannot be used with --headless");
        return ParseResult.Success(options);
    }

    /// <summary>
    /// Must list the same names as the switch in Parse: a name only here would have its value read
    /// and ignored, and one only there would be reported as unknown.
    /// </summary>
    private static bool TakesValue(string arg) =>
        arg is "--seconds" or "--frames" or "--level" or "--seed" or "--data-dir" or "--report" or "--screenshot" or "--plot" or "--input";

    // "-" alone is a value (standard output), not an option.
    private static bool IsOption(string arg) => arg.Length > 1 && arg[0] == '-' && !double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static double? PositiveSeconds(string option, string value, ref string? error)
    {
        // The invariant culture makes "1.5" read alike on every machine. NaN fails the comparison
        // with 0, and infinity is refused separately.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && double.IsFinite(s)) return s;
        error = $"{option} needs a number of seconds above 0, got '{value}'";
        return null;
    }

    private static int? PositiveInt(string option, string value, string what, ref string? error)
    {
        // NumberStyles.None takes digits only, so "+5", " 5" and "-5" fail, as do 0 and numbers
        // too large for an int.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        error = $"{option} needs {what}, got '{value}'";
        return null;
    }

    private static int? AnyInt(string option, string value, ref string? error)
    {
        // Zero and negative seeds are valid; only a leading sign is allowed beside the digits.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        error = $"{option} needs a whole number, got '{value}'";
        return null;
    }

    private static string? NonBlank(string option, string value, string what, ref string? error)
    {
        // The text is returned untrimmed, and nothing here checks that the path exists.
        if (!string.IsNullOrWhiteSpace(value)) return value;
        error = $"{option} needs {what}, got '{value}'";
        return null;
    }

    private static string? PngPath(string option, string value, ref string? error)
    {
        // Only the ending is checked, in either case: "shot.PNG" passes, "shot.jpg" does not.
        if (!string.IsNullOrWhiteSpace(value) && value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return value;
        error = $"{option} needs a file name ending in .png, got '{value}'";
        return null;
    }
}

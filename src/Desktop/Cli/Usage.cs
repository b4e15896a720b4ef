/*
 * Holds the command line's help text and the exit code for bad arguments, both constants with no
 * logic.
 */
namespace Shoreline.Desktop.Cli;

internal static class Usage
{
    /// <summary>
    /// Non-zero, so a calling shell or script can tell rejected arguments from a normal exit.
    /// </summary>
    public const int BadArgumentsExitCode = 2;

    /// <summary>
    /// The closing quotes set the margin: their indentation is stripped from each line, and a line
    /// indented less than them does not compile. Line breaks and deeper indentation are kept as
    /// typed.
    /// </summary>
    public const string Text = """
        usage: Shoreline.Desktop [options]
          --headless          no window; step the world at a fixed 1/60 s as fast as it can
          --seconds S         stop after S simulated seconds
          --frames N          stop after N frames
          --autoplay          a bot plays the beach through the joystick
          --data-dir DIR      where save files, preferences and logs live (default: the user's data folder)
          --seed N            seed the shared random generator
          --level N           enter level N at start
          --report FILE       at exit write a JSON report (- for standard output)
          --screenshot FILE   with a window: save a PNG of the last frame before exit
          --plot FILE         at exit draw the run's pacing to a PNG: money, experience level,
                              customers served and each unlock over game time
          --input FILE        with a window: play a timed script of taps, holds, drags, keys, resizes
                              and screenshots as a person's input (lines like "1.5 tap 270 800")
          --help              show this text
        """;
}

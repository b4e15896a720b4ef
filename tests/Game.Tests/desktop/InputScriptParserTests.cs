/*
 * Checks that a text script is read into timed input steps and that a bad line is refused with its
 * number and the reason. A line holds a time in seconds, an action and its values; blank lines and
 * comments give no step but still count, so numbers match the file. InputScriptParser.Parse
 * returns either a script or an error. The tests with script files go through Program.Run to see
 * the error arrive on standard error with exit code 2.
 */
using System.Numerics;
using Shoreline.Desktop;
using Shoreline.Desktop.Input;
using Shoreline.Engine.Input;

namespace Shoreline.Game.Tests.Desktop;

public class InputScriptParserTests
{
    /// <summary>
    /// For scripts meant to be good: a parse error fails the test here with its text, and past that
    /// point the script is not null.
    /// </summary>
    private static InputScript Parsed(params string[] lines)
    {
        var (script, error) = InputScriptParser.Parse(lines);
        Assert.Null(error);
        return script!;
    }

    [Fact]
    public void Every_action_reads_as_its_step_with_defaults_for_what_is_left_out()
    {
        var script = Parsed(
            "# open the map, shoot it, walk a little",
            "",
            "1.5 tap 270 800",
            "1.5 tap 270 800 0.4   # a slower tap",
            "2 hold 10.5 20 1.5",
            "2.0 drag 270 700 270 500 1.2",
            "3.0 key Escape",
            "3.0 KEY w 2",
            "3.1 key 7",
            "4.0 resize 1280 720",
            "5.0 screenshot shots/the map.png",
            "6 Quit");

        // Tap, hold and drag all become a FingerStep; for the first two the start and end are the
        // same point and only the duration differs. The rows also show that actions and key names
        // ignore case, that the digit 7 means Digit7, that a file name keeps its spaces, and that
        // steps at the same time stay in file order.
        Assert.Equal<InputScriptStep>(
        [
            new FingerStep(1.5, 3, new Vector2(270, 800), new Vector2(270, 800), InputScriptParser.DefaultTapSeconds),
            new FingerStep(1.5, 4, new Vector2(270, 800), new Vector2(270, 800), 0.4),
            new FingerStep(2, 5, new Vector2(10.5f, 20), new Vector2(10.5f, 20), 1.5),
            new FingerStep(2, 6, new Vector2(270, 700), new Vector2(270, 500), 1.2),
            new KeyStep(3, 7, Key.Escape, InputScriptParser.DefaultKeySeconds),
            new KeyStep(3, 8, Key.W, 2),
            new KeyStep(3.1, 9, Key.Digit7, InputScriptParser.DefaultKeySeconds),
            new ResizeStep(4, 10, 1280, 720),
            new ScreenshotStep(5, 11, "shots/the map.png"),
            new QuitStep(6, 12),
        ], script.Steps);
    }

    [Fact]
    public void An_empty_script_does_nothing()
    {
        Assert.Empty(Parsed().Steps);
        Assert.Empty(Parsed("   ", "# only a comment").Steps);
    }

    /// <summary>
    /// Several values look fine to a plain parser and are still refused: NaN is a legal double, and
    /// Enum.TryParse would take "A,B" as a combination of two keys. Window sides must be whole
    /// numbers above 0 and have an upper bound, which 99999 exceeds.
    /// </summary>
    [Theory]
    [InlineData("1.5", "expected a time in seconds and an action")]
    [InlineData("soon tap 1 2", "'soon' is not a time in seconds")]
    [InlineData("-1 tap 1 2", "'-1' is not a time")]
    [InlineData("NaN tap 1 2", "'NaN' is not a time")]
    [InlineData("1 tapp 1 2", "unknown action 'tapp'")]
    [InlineData("1 tap 270", "tap takes x y")]
    [InlineData("1 tap 1 2 3 4", "got 4 values")]
    [InlineData("1 tap -3 2", "'-3' is not a window pixel")]
    [InlineData("1 tap 1 two", "'two' is not a window pixel")]
    [InlineData("1 tap 1 2 0", "'0' is not a number of seconds above 0")]
    [InlineData("1 hold 1 2", "hold takes x y and how many seconds")]
    [InlineData("1 drag 1 2 3 4", "drag takes x y from, x y to")]
    [InlineData("1 drag 1 2 3 4 -1", "'-1' is not a number of seconds above 0")]
    [InlineData("1 key", "key takes a key name")]
    [InlineData("1 key Esc", "unknown key 'Esc'")]
    [InlineData("1 key A,B", "unknown key 'A,B'")]
    [InlineData("1 key None", "unknown key 'None'")]
    [InlineData("1 key Escape 0", "'0' is not a number of seconds above 0")]
    [InlineData("1 resize 1280", "resize takes a width and a height")]
    [InlineData("1 resize 0 720", "'0' is not a window side")]
    [InlineData("1 resize 1280.5 720", "'1280.5' is not a window side")]
    [InlineData("1 resize 99999 720", "'99999' is not a window side")]
    [InlineData("1 screenshot", "screenshot needs a file name ending in .png")]
    [InlineData("1 screenshot map.jpg", "got 'map.jpg'")]
    [InlineData("1 quit now", "quit takes nothing more")]
    public void A_bad_line_is_named_by_its_number_and_what_is_wrong(string line, string message)
    {
        // The line under test comes third, after a good step and a comment, and a good line
        // follows it. One bad line is enough to get no script at all, not a shortened one.
        var (script, error) = InputScriptParser.Parse(["0 tap 1 1", "# fine so far", line, "9 quit"]);

        Assert.Null(script);
        Assert.StartsWith("line 3: ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void Steps_must_go_in_time_order()
    {
        // Two steps at time 2 are allowed; only going back to 1.5 is an error, and it is reported
        // for the later line.
        var (_, error) = InputScriptParser.Parse(["2 tap 1 1", "2 tap 1 1", "1.5 key Escape"]);

        Assert.Equal("line 3: the time 1.5 is before the 2 of a line above; steps go in time order", error);
    }

    [Fact]
    public void A_bad_script_file_stops_the_run_before_a_window_opens_with_exit_code_2()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "shots.txt");
        File.WriteAllLines(path, ["1 tap 270 800", "2 swipe 1 2"]);
        var stderr = new StringWriter();

        int code = Program.Run(["--input", path, "--data-dir", folder.Path], TextWriter.Null, stderr);

        // Code 2 means that the script was refused as a bad argument; a window that cannot be
        // opened ends with 1.
        Assert.Equal(2, code);
        // The full text is compared, so standard error holds this message alone, with the file,
        // the line and the list of known actions. Trim only takes off the line ending.
        Assert.Equal($"Shoreline: --input {path}, line 2: unknown action 'swipe' (expected {InputScriptParser.Actions})", stderr.ToString().Trim());
    }

    [Fact]
    public void A_missing_script_file_is_a_bad_argument()
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();

        int code = Program.Run(["--input", Path.Combine(folder.Path, "none.txt")], TextWriter.Null, stderr);

        Assert.Equal(2, code);
        // A file that cannot be read has no line to blame, so the message names just the option,
        // and the exit code is the same as for a bad line.
        Assert.StartsWith("Shoreline: --input: cannot read", stderr.ToString());
    }
}

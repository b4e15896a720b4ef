/*
 * Checks how arguments become options and what a whole run makes of them. Good arguments go
 * straight to CommandLine.Parse, while bad ones go through Program.Run so that exit code and
 * messages are covered too. The remaining tests run the game headless in a temporary data folder
 * and read the JSON report from standard output, where "--report -" sends it.
 */
using Shoreline.Desktop;
using Shoreline.Desktop.Cli;

namespace Shoreline.Game.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Some rows hold a rule of their own: a repeated option takes its last value (frames 5, then
    /// 9, gives 9), "-7" and "-" are values although they start with a dash, and the .png ending
    /// may be in capitals.
    /// </summary>
    public static TheoryData<string[], Options> GoodArguments => new()
    {
        { [], new Options() },
        { ["--headless", "--frames", "600"], new Options { Headless = true, Frames = 600 } },
        { ["--seconds", "2.5", "--seed", "-7"], new Options { Seconds = 2.5, Seed = -7 } },
        { ["--data-dir", "/tmp/a b", "--report", "-"], new Options { DataDir = "/tmp/a b", Report = "-" } },
        { ["--report", "out.json", "--screenshot", "shot.PNG"], new Options { Report = "out.json", Screenshot = "shot.PNG" } },
        { ["--autoplay", "--level", "3"], new Options { Autoplay = true, Level = 3 } },
        { ["--frames", "5", "--frames", "9"], new Options { Frames = 9 } },
        { ["--help"], new Options { ShowHelp = true } },
        { ["--input", "shots.txt", "--screenshot", "end.png"], new Options { Input = "shots.txt", Screenshot = "end.png" } },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void Good_arguments_give_their_options(string[] args, Options expected)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        // The whole Options is compared by value, so an option set by mistake fails the row as
        // well.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// A value can be refused for itself, such as 0 frames or a blank folder, or for its company:
    /// shot.png is a good screenshot name, but not together with --headless. An option name is not
    /// taken as a value either, so "--report --headless" fails on --report.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames")]
    [InlineData(new[] { "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--frames", "ten" }, "--frames")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed")]
    [InlineData(new[] { "--level", "0" }, "--level")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir")]
    [InlineData(new[] { "--report", "--headless" }, "--report")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--screenshot")]
    [InlineData(new[] { "--headless", "--input", "shots.txt" }, "--input")]
    [InlineData(new[] { "--input" }, "--input")]
    [InlineData(new[] { "--fast" }, "--fast")]
    [InlineData(new[] { "level1" }, "level1")]
    public void Bad_arguments_name_the_option_and_exit_with_2(string[] args, string option)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Program.Run(args, stdout, stderr);

        Assert.Equal(2, code);
        // The first line has to name the culprit and the second the usage. Standard output stays
        // empty, so whoever reads a report from it gets no stray text.
        var lines = stderr.ToString().Split('\n');
        Assert.Contains(option, lines[0]);
        Assert.Contains("usage:", lines[1]);
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void Autoplay_is_accepted_quietly_and_the_report_counts_customers_and_money()
    {
        var stderr = new StringWriter();
        var stdout = new StringWriter();
        using var data = new TempFolder();

        int code = Program.Run(["--headless", "--frames", "1", "--autoplay", "--data-dir", data.Path, "--report", "-"], stdout, stderr);

        Assert.Equal(0, code);
        Assert.Equal("", stderr.ToString());
        // Parsing throws on anything but a single JSON document, so this also shows that nothing
        // else was printed there. After one frame no customer has been served, hence the zeros.
        using var report = System.Text.Json.JsonDocument.Parse(stdout.ToString());
        Assert.Equal(0, report.RootElement.GetProperty("customersServed").GetInt32());
        Assert.Equal(0, report.RootElement.GetProperty("money").GetInt32());
    }

    /// <summary>
    /// Both runs share one folder, and the second names no level. A new game enters level 1, so the
    /// 2 can only come from what the first run saved.
    /// </summary>
    [Fact]
    public void A_chosen_level_is_entered_and_remembered_for_the_next_plain_run()
    {
        using var data = new TempFolder();
        Assert.Equal(2, LevelOfRun(data.Path, "--level", "2"));
        Assert.Equal(2, LevelOfRun(data.Path));
    }

    /// <summary>
    /// The extra arguments go last, and a run that does not exit with 0 fails here before its
    /// output is parsed.
    /// </summary>
    private static int LevelOfRun(string dataDir, params string[] extra)
    {
        var stdout = new StringWriter();
        string[] args = ["--headless", "--frames", "120", "--data-dir", dataDir, "--report", "-", .. extra];
        Assert.Equal(0, Program.Run(args, stdout, TextWriter.Null));
        using var report = System.Text.Json.JsonDocument.Parse(stdout.ToString());
        return report.RootElement.GetProperty("level").GetInt32();
    }
}

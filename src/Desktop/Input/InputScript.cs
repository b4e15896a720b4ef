namespace Shoreline.Desktop.Input;

/// <summary>
/// A timed script of what a person does at the window, one step a line, in time order:
/// <code>
/// # seconds after the window opened, then the action
/// 1.5 tap 270 800            a short press at a window pixel (an optional last number: how long)
/// 2.0 hold 270 800 1.5       a press held for 1.5 s
/// 2.0 drag 270 700 270 500 1.2
/// 3.0 key Escape             a key pressed briefly (an optional last number: how long it is held)
/// 4.0 resize 1280 720
/// 5.0 screenshot map.png     the frame drawn at that moment; relative to the working folder
/// 6.0 quit
/// </code>
/// </summary>
internal sealed class InputScript
{
    public InputScript(IReadOnlyList<InputScriptStep> steps) => Steps = steps;

    public IReadOnlyList<InputScriptStep> Steps { get; }

    /// <summary>Reads and checks a script file; the error names the file and, for a bad line, its number.</summary>
    public static (InputScript? Script, string? Error) Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"--input: cannot read '{path}': {e.Message}");
        }
        var (script, error) = InputScriptParser.Parse(lines);
        return error is null ? (script, null) : (null, $"--input {path}, {error}");
    }
}

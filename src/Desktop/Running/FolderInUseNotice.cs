using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Rendering;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Tells a player who started the game a second time (from a launcher, with no console to read)
/// that the data folder is taken: the message in a window until a click, a key or the close button,
/// or until <see cref="ShowSeconds"/> have passed.
/// </summary>
internal static class FolderInUseNotice
{
    public const double ShowSeconds = 20;

    private const string Hint = "Click or press a key to close";

    /// <returns>False when no window could be opened; the console line is then all there is.</returns>
    public static bool Show(string message)
    {
        if (!WindowRunner.OpenWindow(quiet: true)) return false;
        using (var text = new TextPainter())
        {
            Raylib.SetTargetFPS(30);
            double until = Raylib.GetTime() + ShowSeconds;
            bool dismissed = false;
            while (!dismissed && !Raylib.WindowShouldClose() && Raylib.GetTime() < until)
            {
                Raylib.BeginDrawing();
                Draw(text, message, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
                dismissed = Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)
                    || Raylib.IsGestureDetected(Gesture.Tap);
            }
        }
        Raylib.CloseWindow();
        return true;
    }

    private static void Draw(TextPainter text, string message, int width, int height)
    {
        Raylib.ClearBackground(new Color(16, 92, 128, 255));
        float scale = ScreenLayout.Scale(width, height);
        float size = 44f * scale;
        float margin = 60f * scale;
        var lines = Wrap(text, char.ToUpperInvariant(message[0]) + message[1..], size, width - 2 * margin);
        float y = height * 0.4f - lines.Count * size * 0.6f;
        foreach (var line in lines)
        {
            text.Draw(line, new Vector2(margin, y), size, Color.White);
            y += size * 1.25f;
        }
        float hintSize = 32f * scale;
        var m = text.Measure(Hint, hintSize);
        text.Draw(Hint, new Vector2((width - m.X) * 0.5f, y + size), hintSize, new Color(220, 240, 250, 255));
    }

    /// <summary>Words into lines no wider than <paramref name="maxWidth"/> (a word longer than that gets a line of its own).</summary>
    private static List<string> Wrap(TextPainter text, string message, float size, float maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && text.Measure(candidate, size).X > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}

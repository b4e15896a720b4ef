using System.Numerics;
using Raylib_cs;

namespace Shoreline.Desktop.Rendering;

/// <summary>What the window shows over the frozen scene while the player has paused.</summary>
internal sealed class PauseScreen
{
    private const string Title = "Paused";
    private const string Hint = "Press Esc to go on";

    private readonly TextPainter _text;

    public PauseScreen(TextPainter text) => _text = text;

    public void Draw(int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, new Color(10, 40, 60, 120));
        float scale = ScreenLayout.Scale(width, height);
        DrawCentred(Title, 140f * scale, height * 0.45f, width);
        DrawCentred(Hint, 54f * scale, height * 0.45f + 170f * scale, width);
    }

    private void DrawCentred(string text, float size, float y, int width)
    {
        var m = _text.Measure(text, size);
        _text.Draw(text, new Vector2((width - m.X) * 0.5f, y), size, Color.White);
    }
}

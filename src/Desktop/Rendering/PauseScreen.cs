using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine.UI;
using EngineColor = Shoreline.Engine.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// What the window shows over the frozen scene while the player has paused: the scene dimmed, and
/// a card in the middle with a play button, "Paused" and "Tap to continue". The card is sized to
/// the window so it reads in a small one and never spills out of any.
/// </summary>
internal sealed class PauseScreen
{
    public const string Title = "Paused";
    public const string Hint = "Tap to continue";

    /// <summary>The card on the reference screen; it shrinks to fit the window.</summary>
    public static readonly Vector2 CardSize = new(720f, 520f);

    private static readonly EngineColor Dim = new(0.04f, 0.16f, 0.24f, 0.5f);
    private static readonly EngineColor Card = EngineColor.FromHex("#FFFFFF").WithAlpha(0.96f);
    private static readonly EngineColor CardShadow = new(0f, 0.2f, 0.3f, 0.3f);
    private static readonly EngineColor Button = EngineColor.FromHex("#3DBB5E");
    private static readonly EngineColor Ink = EngineColor.FromHex("#0B5C73");
    private static readonly EngineColor Soft = EngineColor.FromHex("#3C5A66");

    private readonly IPainter2D _p;
    private readonly TextPainter _text;

    public PauseScreen(IPainter2D painter, TextPainter text)
    {
        _p = painter;
        _text = text;
    }

    /// <summary>
    /// Window pixels per reference unit for the card: a little larger than the rest of the UI, and
    /// raised further in small windows so the words stay readable, but never past 80% of the
    /// window's width or 70% of its height.
    /// </summary>
    public static float Scale(int width, int height) =>
        MathF.Min(MathF.Max(ScreenLayout.Scale(width, height) * 1.4f, 0.25f), MathF.Min(width * 0.8f / CardSize.X, height * 0.7f / CardSize.Y));

    /// <summary>The card's box in window pixels, centred.</summary>
    public static ScreenRect CardRect(int width, int height)
    {
        var size = CardSize * Scale(width, height);
        return new ScreenRect((width - size.X) * 0.5f, (height - size.Y) * 0.5f, size.X, size.Y);
    }

    public void Draw(int width, int height)
    {
        _p.FillRect(new ScreenRect(0, 0, width, height), Dim);
        float s = Scale(width, height);
        var card = CardRect(width, height);
        _p.FillRoundedBox(card with { Y = card.Y + 14f * s }, 64f * s, CardShadow);
        _p.FillRoundedBox(card, 64f * s, Card);

        var button = new Vector2(card.Center.X, card.Y + 140f * s);
        _p.FillCircle(button, 90f * s, Button);
        IconPainter.Paint(_p, "play", new ScreenRect(button.X - 38f * s, button.Y - 40f * s, 80f * s, 80f * s), EngineColor.White);
        Centred(Title, 120f * s, card.Y + 260f * s, card.Center.X, Ink);
        Centred(Hint, 56f * s, card.Y + 410f * s, card.Center.X, Soft);
    }

    private void Centred(string text, float size, float y, float centreX, EngineColor color)
    {
        var m = _text.Measure(text, size);
        _p.Text(text, new Vector2(centreX - m.X * 0.5f, y), size, color);
    }
}

using System.Numerics;
using Shoreline.Engine.UI;

/// <summary>
/// The start screen's UI: the game's name on a soft rounded card with a ribbon for the subtitle
/// near the top, and a pulsing "Tap to play" pill near the bottom, on a canvas above the beach.
/// </summary>
internal static class TitleCardBuilder
{
    public const string GameName = "Shoreline";
    public const string Subtitle = "Surf shop on the sand";
    public const string Prompt = "Tap to play";

    private const int SortOrder = 10;
    private const float CardCorner = 72f;

    public static TitleCard Build()
    {
        var canvas = UIKit.ScreenCanvas("Title Canvas", SortOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var (card, name) = BuildCard(canvas);
        var prompt = BuildPrompt(canvas);
        return canvas.GameObject.AddComponent<TitleCard>(c =>
        {
            c._group = group;
            c._card = card;
            c._name = name.Transform;
            c._prompt = prompt;
        });
    }

    private static (UIRect Card, Text Name) BuildCard(Canvas canvas)
    {
        var size = new Vector2(900f, 470f);
        var card = UIKit.Box(canvas, "Title Card", UIAlignment.UpperCenter, size, new Vector2(0f, 200f));
        UIKit.Panel(UIKit.Box(card, "Shadow", UIAlignment.MiddleCenter, size, new Vector2(0f, 18f)), TitlePalette.PanelShadow, CardCorner);
        UIKit.Panel(UIKit.Fill(card, "Panel"), TitlePalette.Panel, CardCorner);
        var name = UIKit.Label(UIKit.Box(card, "Name", UIAlignment.MiddleCenter, new Vector2(860f, 240f), new Vector2(0f, -70f)), GameName, 180f, TitlePalette.Name);
        var ribbon = UIKit.Box(card, "Ribbon", UIAlignment.LowerCenter, new Vector2(700f, 110f), new Vector2(0f, -50f));
        UIKit.Panel(ribbon, TitlePalette.Ribbon, 55f);
        UIKit.Label(UIKit.Fill(ribbon, "Subtitle"), Subtitle, 56f, TitlePalette.RibbonText);
        return (card, name);
    }

    private static CanvasGroup BuildPrompt(Canvas canvas)
    {
        var prompt = UIKit.Box(canvas, "Prompt", UIAlignment.LowerCenter, new Vector2(560f, 130f), new Vector2(0f, -240f));
        UIKit.Panel(UIKit.Fill(prompt, "Pill"), TitlePalette.PromptPill, 65f);
        UIKit.Label(UIKit.Fill(prompt, "Label"), Prompt, 64f, TitlePalette.PromptText);
        return prompt.GameObject.AddComponent<CanvasGroup>();
    }
}

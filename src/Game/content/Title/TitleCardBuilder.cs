using System.Numerics;
using Shoreline.Engine.UI;

/// <summary>
/// The start screen's UI: the game's logo near the top and a pulsing "Tap to play" pill near the
/// bottom, both in the safe area, on a canvas above the beach.
/// </summary>
internal static class TitleCardBuilder
{
    public const string Prompt = "Tap to play";

    private const int SortOrder = 10;

    public static TitleCard Build()
    {
        var canvas = UIKit.ScreenCanvas("Title Canvas", SortOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var safe = UIKit.SafeArea(canvas);
        var (card, name) = TitleLogoBuilder.Build(safe);
        var prompt = BuildPrompt(safe);
        return canvas.GameObject.AddComponent<TitleCard>(c =>
        {
            c._group = group;
            c._card = card;
            c._name = name.Transform;
            c._prompt = prompt;
        });
    }

    private static CanvasGroup BuildPrompt(UIRect safe)
    {
        var prompt = UIKit.Box(safe, "Prompt", UIAlignment.LowerCenter, new Vector2(560f, 130f), new Vector2(0f, -240f));
        UIKit.Panel(UIKit.Fill(prompt, "Pill"), TitlePalette.PromptPill, 65f);
        UIKit.Label(UIKit.Fill(prompt, "Label"), Prompt, 64f, TitlePalette.PromptText);
        return prompt.GameObject.AddComponent<CanvasGroup>();
    }
}

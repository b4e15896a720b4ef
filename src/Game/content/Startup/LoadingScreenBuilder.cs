using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What the loading screen's component drives: the cover to show, its fading group and the bar's fill.</summary>
internal readonly record struct LoadingScreenView(GameObject Cover, CanvasGroup Group, Image Fill);

/// <summary>
/// The loading screen: a sky, sea and sand cover over everything, the title card's logo in the same
/// place as on the title card, a surfboard riding the swell and a rounded progress bar. The sky
/// catches every press, so nothing under it reacts while it shows. The backdrop fills the screen;
/// the logo, the board and the bar keep to the safe area.
/// </summary>
internal static class LoadingScreenBuilder
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortOrder = 1000;
    public const string Caption = "Loading...";

    private static readonly Vector2 BarSize = new(760f, 64f);
    private const float BarRim = 10f;

    public static LoadingScreenView Build(GameObject host, bool shown)
    {
        var canvas = host.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var cover = UIKit.Fill(canvas, "LoadingScreen");
        var group = cover.GameObject.AddComponent<CanvasGroup>();

        UIKit.Blocker(cover, "Sky", UiPalette.LoadingSky);
        // Low over the sea at the right, clear of the logo at any window shape.
        var sun = UIKit.Box(cover, "Sun", UIAlignment.LowerRight, new Vector2(260f), new Vector2(-70f, -900f));
        UIKit.Circle(sun, UiPalette.LoadingSun);
        BuildSea(cover);
        var safe = UIKit.SafeArea(cover);
        TitleLogoBuilder.Build(safe);
        var board = UIGlyphs.Surfboard(UIKit.Box(safe, "Rider", UIAlignment.LowerCenter, new Vector2(140f, 400f), new Vector2(0f, -640f)),
            new Vector2(140f, 400f), UiPalette.Board, UiPalette.BoardStripe);
        board.GameObject.AddComponent<UI_Bob>();
        var fill = BuildBar(safe);
        UIKit.Label(UIKit.Box(safe, "Caption", UIAlignment.LowerCenter, new Vector2(700f, 90f), new Vector2(0f, -300f)), Caption, 56f, BeachPalette.White);

        cover.GameObject.SetActive(shown);
        return new LoadingScreenView(cover.GameObject, group, fill);
    }

    private static void BuildSea(UIRect cover)
    {
        var sea = UIKit.Box(cover, "Sea", UIAlignment.LowerCenter, new Vector2(0f, 820f));
        sea.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        UIKit.Panel(UIKit.Fill(sea, "Water"), UiPalette.LoadingSea, 0f);
        var foam = UIKit.Box(sea, "Foam", UIAlignment.UpperCenter, new Vector2(0f, 26f));
        foam.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        UIKit.Panel(foam, UiPalette.LoadingFoam, 13f);
        var sand = UIKit.Box(cover, "Sand", UIAlignment.LowerCenter, new Vector2(0f, 220f));
        sand.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        UIKit.Panel(sand, UiPalette.LoadingSand, 0f);
    }

    private static Image BuildBar(UIRect safe)
    {
        var rim = new Vector2(BarRim * 2f);
        var bar = UIKit.Box(safe, "Progress", UIAlignment.LowerCenter, BarSize + rim, new Vector2(0f, -420f));
        UIKit.Panel(UIKit.Fill(bar, "Rim"), BeachPalette.White, (BarSize.Y + rim.Y) * 0.5f);
        UIKit.Panel(UIKit.Box(bar, "Track", UIAlignment.MiddleCenter, BarSize), UiPalette.BarTrack, BarSize.Y * 0.5f);
        var fill = UIKit.Panel(UIKit.Box(bar, "Fill", UIAlignment.MiddleCenter, BarSize), UiPalette.BarFill, BarSize.Y * 0.5f);
        fill.Fill = ImageFill.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }
}

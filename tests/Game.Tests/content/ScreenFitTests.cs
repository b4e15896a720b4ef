/*
 * Checks the rectangles that were really drawn against the safe area, for a range of window
 * shapes. Fit sets the size and the insets, the tests then open screens by tapping, and
 * AssertInside goes through the last frame's draw commands that come from under a canvas's "Safe
 * Area" box. AssertWindow adds the title and the close button. Since the measurements describe the
 * last frame, time has to be stepped after each change of shape or screen before anything is
 * checked.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Content;

/// <summary>
/// Every screen at every window shape: whatever a screen puts in its safe area (windows, their
/// titles and close buttons, the logo, the bar, the HUD's buttons and counters) lies inside the safe area, so
/// nothing is cut off, from a tiny landscape window to a wide monitor and a phone with a notch.
/// </summary>
public class ScreenFitTests : IDisposable
{
    /// <summary>
    /// Half a pixel of tolerance for rounding in the layout. With a safe area starting at X 130, a
    /// box at 129.6 passes and one at 129.4 fails.
    /// </summary>
    private const float Slack = 0.5f;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Window width and height, and the safe area's insets: left, top, right, bottom.</summary>
    public static TheoryData<int, int, int[]> Windows => new()
    {
        { 320, 240, [0, 0, 0, 0] },
        { 540, 960, [0, 0, 0, 0] },
        { 1280, 720, [0, 0, 0, 0] },
        { 2560, 1080, [0, 0, 0, 0] },
        { 800, 800, [0, 0, 0, 0] },
        { 480, 1280, [0, 0, 0, 0] },     // taller than the reference
        { 1080, 2400, [0, 130, 0, 70] }, // a phone with a notch and a home bar
        { 2400, 1080, [130, 0, 70, 40] }, // the same phone turned
    };

    private static void Fit(World world, int width, int height, int[] inset)
    {
        var screen = world.GetModule<UIModule>().Screen;
        screen.Resize(width, height);
        // Turns insets into a rectangle by taking both sides off the size. For 2400 by 1080 with
        // 130, 0, 70, 40 it starts at (130, 0) and is 2200 wide and 1040 high.
        screen.SafeArea = new ScreenRect(inset[0], inset[1], width - inset[0] - inset[2], height - inset[1] - inset[3]);
        // Lets the layout and the drawing catch up with the new shape, as boxes read before this
        // would still be those of the old one.
        world.Step(frames: 2);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_window_of_a_level_shows_whole_inside_the_safe_area(int width, int height, int[] inset)
    {
        var (world, screen) = ScreenDriver.Play(_folder.Path);
        EconomyAssets.Of(world).Money.Amount = 123456; // the counter shows only while money is owned
        Fit(world, width, height, inset);
        var safe = screen.UI.Screen.SafeArea;
        // The lower edge of the strip kept for the counters. Buttons have to start below this line
        // and counters end above it, so the two cannot overlap at any shape.
        float band = safe.Y + safe.Height * LevelHud.TopBandShare;

        AssertInside(screen, "HUD Canvas", safe);
        var buttons = screen.Box("HUD Canvas", "Settings Button").ScreenRect;
        Assert.True(buttons.Y >= band - Slack, $"The HUD's buttons reach into the counters' band: {buttons}.");

        AssertInside(screen, "Counters Canvas", safe);
        // The amount set above, 123456, is 123.456 thousand and is drawn rounded to two decimals.
        // Drawn matches the whole text, so another number format makes this null.
        var money = screen.Drawn("123.46K");
        Assert.True(money is not null, "The money counter is not drawn.");
        var xp = screen.Box("Counters Canvas", XpDisplayBuilder.RootName).ScreenRect;
        var counters = screen.Box("Counters Canvas", HudCounters.MoneyName).ScreenRect;
        Assert.True(counters.YMax <= band + Slack && xp.YMax <= band + Slack, $"The counters reach below their band: {counters}, {xp}.");
        // Both counters share the band, so they also have to be kept apart sideways: the money
        // ends before the experience bar begins.
        Assert.True(counters.XMax <= xp.X + Slack, $"The money counter overlaps the experience bar: {counters}, {xp}.");

        Open(world, screen, "Settings Button");
        AssertWindow(screen, "Settings Canvas", SettingsScreenBuilder.Title, safe);
        foreach (var row in SettingsScreenBuilder.Rows) Assert.NotNull(screen.Drawn(row.Label));
        // Closed before the map is opened, because an open window would take the tap meant for the
        // HUD button.
        Close(world, screen, "Settings Canvas");

        Open(world, screen, "Map Button");
        AssertWindow(screen, "Map Canvas", MapScreenBuilder.Title, safe);
        TapAndSettle(world, screen, screen.Box("Map Canvas", "Level 1", "Picture").ScreenRect.PointAt(0.2f, 0.55f));
        AssertWindow(screen, "Map Canvas", MapScreenBuilder.Title, safe);
        Assert.True(screen.IsShown("Map Canvas", "Active Level Panel", "Card"));
        // Goes back from the first level's panel so that level 2 on the map can be tapped next.
        TapAndSettle(world, screen, screen.Box("Map Canvas", "Active Level Panel", MapLevelPanelBuilder.BackLabel).ScreenRect.Center);
        TapAndSettle(world, screen, screen.Box("Map Canvas", "Level 2", "Upcoming").ScreenRect.Center);
        AssertWindow(screen, "Map Canvas", MapScreenBuilder.Title, safe);
        Assert.True(screen.IsShown("Map Canvas", "Upcoming Level Panel", "Card"));
        Assert.Empty(world.Errors());
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_card_and_the_loading_screen_keep_to_the_safe_area(int width, int height, int[] inset)
    {
        // Builds the world by hand, because ScreenDriver.Play waits until the game is in a level
        // and both screens tested here would be gone by then. ShowTitle has to be set before scene
        // 0 is loaded.
        var world = TestWorld.Create(dataPath: _folder.Path);
        var screen = new ScreenDriver(world);
        world.GetModule<LaunchOptions>().ShowTitle = true;
        GameScenes.RegisterGameScenes(world.Scenes);
        world.Scenes.LoadSceneNow(0);
        Fit(world, width, height, inset);
        var safe = screen.UI.Screen.SafeArea;

        world.StepSeconds(2f);
        AssertInside(screen, "Title Canvas", safe);
        Assert.NotNull(screen.Drawn(TitleCardBuilder.Prompt));

        screen.Tap(new Vector2(width * 0.5f, height * 0.5f));
        // A short wait on purpose: the loading screen must be caught while it is still up.
        world.StepSeconds(0.3f);
        Assert.NotNull(screen.Drawn(LoadingScreenBuilder.Caption));
        AssertInside(screen, "LoadingScreen", safe);
        Assert.Empty(world.Errors());
    }

    private static void Open(World world, ScreenDriver screen, string button) => TapAndSettle(world, screen, screen.Box("HUD Canvas", button).ScreenRect.Center);

    private static void Close(World world, ScreenDriver screen, string canvas) => TapAndSettle(world, screen, screen.Box(canvas, "Close").ScreenRect.Center);

    /// <summary>
    /// Waits for opening and closing animations to end, so that the next measurement sees a window
    /// at its full size and place. The target point is worked out by the caller from the layout
    /// before the tap.
    /// </summary>
    private static void TapAndSettle(World world, ScreenDriver screen, Vector2 at)
    {
        screen.Tap(at);
        world.StepSeconds(0.6f);
    }

    /// <summary>The window is inside the safe area, with its title drawn and its close button inside it too.</summary>
    private static void AssertWindow(ScreenDriver screen, string canvas, string title, ScreenRect safe)
    {
        AssertInside(screen, canvas, safe);
        var drawn = screen.Drawn(title);
        Assert.True(drawn is not null, $"{canvas}: the title '{title}' is not drawn.");
        Assert.True(Inside(drawn!.Value.Rect, safe), $"{canvas}: the title is drawn at {drawn.Value.Rect}, outside {safe}.");
        var close = screen.Box(canvas, "Close").ScreenRect;
        Assert.True(Inside(close, safe), $"{canvas}: the close button is at {close}, outside {safe}.");
        // A button squeezed to almost nothing would pass the check for being inside, so a least
        // width is asked for even at 320 by 240.
        Assert.True(close.Width >= 12f, $"{canvas}: the close button is only {close.Width} px wide.");
    }

    /// <summary>Every command drawn from under the safe-area box of <paramref name="root"/> lies inside the safe area.</summary>
    private static void AssertInside(ScreenDriver screen, string root, ScreenRect safe)
    {
        var area = screen.Box(root, "Safe Area").Transform;
        int checkedCount = 0;
        foreach (var c in screen.UI.DrawList.Commands)
        {
            // Commands with no source, or from outside the safe-area box, are skipped: what a
            // screen draws elsewhere is free to reach the window's edges.
            if (c.Source is null || !c.Source.Transform.IsChildOf(area)) continue;
            checkedCount++;
            Assert.True(Inside(c.Rect, safe), $"{root}: '{Path(c.Source.Transform, area)}' is drawn at {c.Rect}, outside the safe area {safe}.");
        }
        // Without the count, a canvas that drew nothing would pass, because the loop would have
        // had nothing to refuse.
        Assert.True(checkedCount > 0, $"{root}: nothing was drawn in its safe area.");
    }

    /// <summary>
    /// The slack widens the safe area on all four sides. Right and bottom edges are compared as
    /// well, so a box that starts inside but runs out is refused.
    /// </summary>
    private static bool Inside(ScreenRect r, ScreenRect safe) =>
        r.X >= safe.X - Slack && r.Y >= safe.Y - Slack && r.XMax <= safe.XMax + Slack && r.YMax <= safe.YMax + Slack;

    private static string Path(Transform t, Transform top)
    {
        var names = new List<string>();
        // Walks up from the object and puts each name in front, so the result reads from the top
        // down. The top itself is left out: a "Close" under a "Window" directly below it gives
        // Window/Close.
        for (var at = t; at is not null && at != top; at = at.Parent) names.Insert(0, at.Name);
        return string.Join('/', names);
    }
}

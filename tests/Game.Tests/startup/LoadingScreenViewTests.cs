/*
 * Checks what the loading screen really draws when the game is launched from its first scene, with
 * and without the title. Launch builds a world on a temporary data folder, sets the title option
 * before scene 0 loads, and returns the world, a screen driver and the loading screen. The tests
 * then step frames and compare the component's state with the draw list and with pointer hits, so
 * a cover that is logically shown but drawn wrongly or beneath something fails.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Content;

namespace Shoreline.Game.Tests.Startup;

public class LoadingScreenViewTests : IDisposable
{
    private static readonly Vector2 Middle = new(540f, 960f);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The title option has to be set before scene 0 is loaded for the launch to see it. The search
    /// includes inactive objects because the loading screen may not be showing yet at this point.
    /// </summary>
    private (World World, ScreenDriver Screen, UI_LoadingScreen Loading) Launch(bool showTitle)
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        var screen = new ScreenDriver(world);
        world.GetModule<LaunchOptions>().ShowTitle = showTitle;
        GameScenes.RegisterGameScenes(world.Scenes);
        world.Scenes.LoadSceneNow(0);
        return (world, screen, world.Scenes.FindFirst<UI_LoadingScreen>(includeInactive: true)!);
    }

    [Fact]
    public void Without_the_title_the_cover_is_drawn_over_everything_from_the_first_frame_and_catches_presses()
    {
        var (world, screen, _) = Launch(showTitle: false);
        world.Step(frames: 1);

        var caption = screen.Drawn(LoadingScreenBuilder.Caption);
        Assert.NotNull(caption);
        Assert.NotNull(screen.Drawn(TitleLogoBuilder.GameName));
        Assert.Equal(1f, caption!.Value.Color.A);
        Assert.True(screen.UI.IsPointerOverUI(Middle));
        // The last visible canvas is the one drawn on top, so this checks that nothing is drawn
        // over the cover.
        Assert.Same(world.Scenes.FindFirst<UI_LoadingScreen>()!.GetComponent<Shoreline.Engine.UI.Canvas>(), screen.UI.VisibleCanvases[^1]);
    }

    [Fact]
    public void The_drawn_bar_follows_the_progress_and_the_cover_fades_then_hides_after_the_load()
    {
        var (world, screen, loading) = Launch(showTitle: false);
        var fills = new List<float>();
        var alphas = new List<float>();
        // The frame test lets the loop start before the screen is shown. After that it ends when
        // the screen hides, or after 300 frames if it never does.
        for (int frame = 0; frame < 300 && (frame < 2 || loading.IsShown); frame++)
        {
            world.Step(frames: 1);
            // The step may have hidden the screen, and then there is no caption left to read
            // below.
            if (!loading.IsShown) break;
            var bar = screen.DrawnBy(loading._progressFill!);
            // A frame that draws no bar adds no fill, so the two lists can differ in length.
            if (bar is not null)
            {
                Assert.Equal(loading.ProgressFill, bar.Value.FillAmount);
                fills.Add(bar.Value.FillAmount);
            }
            Assert.Equal(loading.CoverAlpha, loading._backgroundImage!.Alpha);
            alphas.Add(screen.Drawn(LoadingScreenBuilder.Caption)!.Value.Color.A);
        }

        Assert.False(loading.IsShown);
        Assert.Equal(LevelTable.SceneName(1), world.Scenes.ActiveScene.Name);
        // A value strictly between the ends shows that the bar was seen growing, not just jumping
        // from empty to full.
        Assert.Contains(fills, f => f > 0f && f < 1f);
        Assert.Equal(1f, fills[^1]);
        Assert.Contains(alphas, a => a > 0.1f && a < 0.9f); // seen half-faded before it went
        // Runs one frame that starts with the screen already hidden, so the draw list and the
        // pointer test no longer hold anything from its last visible frame.
        world.Step(frames: 1);
        Assert.Null(screen.Drawn(LoadingScreenBuilder.Caption));
        Assert.False(screen.UI.IsPointerOverUI(Middle));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void A_waiting_title_is_not_covered_and_the_cover_comes_up_when_the_tap_starts_the_load()
    {
        var (world, screen, loading) = Launch(showTitle: true);
        // Two seconds without input show that the title waits for a tap and does not start the
        // load by itself.
        world.StepSeconds(2f);

        Assert.False(loading.IsShown);
        Assert.Null(screen.Drawn(LoadingScreenBuilder.Caption));
        Assert.NotNull(screen.Drawn(TitleCardBuilder.Prompt));

        // The press is held over one frame and released later; the load must start on the press,
        // before the release.
        screen.Input.Press(Middle);
        world.Step(frames: 1);
        Assert.True(loading.IsShown);
        Assert.True(SceneLoader.IsLoading);
        Assert.NotNull(screen.Drawn(LoadingScreenBuilder.Caption));
        screen.Input.Release();
        world.Step(frames: 1);

        // The cover draws after (over) what is left of the fading title.
        var commands = screen.UI.DrawList.Commands.ToArray();
        int caption = Array.FindIndex(commands, c => c.Text == LoadingScreenBuilder.Caption);
        // The title's logo comes first; the cover's own copy of it is drawn with the cover.
        int title = Array.FindIndex(commands, c => c.Text == TitleLogoBuilder.GameName);
        Assert.True(title < caption, $"The title's name was drawn at {title}, the cover's caption at {caption}.");
        Assert.Empty(world.Errors());
    }
}

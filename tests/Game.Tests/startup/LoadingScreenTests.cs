/*
 * Checks the loading screen at two levels: LoadingScreenModel alone, ticked by hand with chosen
 * speeds and times, and UI_LoadingScreen attached to a real SceneLoader in a test world. The model
 * tests follow one cycle: Begin raises the cover, SetProgress or Complete sets the target of the
 * bar, and Tick moves the bar, the delay and the fade. Run turns seconds into frame-sized ticks
 * for them. The last test instead steps a world and lets the loader's own events drive the screen.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Startup;

public class LoadingScreenTests
{
    private const float Frame = TestWorld.Frame;

    [Fact]
    public void The_bar_grows_at_its_speed_towards_the_progress_and_drops_to_a_lower_report_at_once()
    {
        var model = new LoadingScreenModel(disappearDelay: 0f, fadeDuration: 0f, progressSpeed: 1f, shown: false);
        model.Begin();
        model.SetProgress(0.5f);

        model.Tick(0.1f);
        Assert.Equal(0.1f, model.Fill, 5);
        model.Tick(0.45f);
        Assert.Equal(0.55f, model.Fill, 5); // may pass the target by one step

        // A lower report is not approached at the bar's speed: one tick lands exactly on 0.2,
        // which is why this check needs no tolerance.
        model.SetProgress(0.2f);
        model.Tick(0.1f);
        Assert.Equal(0.2f, model.Fill);
    }

    [Fact]
    public void The_fill_never_passes_one()
    {
        // One tick at this speed would add 100 x 1 s = 100, so the result shows the clamp at one.
        var model = new LoadingScreenModel(0f, 0f, progressSpeed: 100f, shown: true);
        model.Complete();
        model.Tick(1f);
        Assert.Equal(1f, model.Fill);
    }

    [Fact]
    public void After_completion_the_cover_waits_then_fades_and_the_screen_hides_after_delay_plus_fade()
    {
        var model = new LoadingScreenModel(disappearDelay: 0.5f, fadeDuration: 0.3f, progressSpeed: 1f, shown: false);
        model.Begin();
        model.Complete();

        Run(model, seconds: 0.5f);
        Assert.Equal(1f, model.CoverAlpha, 2);
        Run(model, seconds: 0.15f);
        Assert.Equal(0.5f, model.CoverAlpha, 1);
        Assert.True(model.IsShown);
        // The extra frame absorbs rounding in the summed ticks, so the check does not depend on
        // the fade ending on the exact frame.
        Run(model, seconds: 0.15f + Frame);
        Assert.False(model.IsShown);
        Assert.Equal(0f, model.CoverAlpha);
    }

    /// <summary>
    /// The fade starts at the later of completion plus delay and the minimum time, and takes 0.3 s
    /// more. Done at 0 s: max(0.2, 1.2) + 0.3 = 1.5. Done at 1 s: max(1.2, 1.2) + 0.3 = 1.5. Done
    /// at 2 s: max(2.2, 1.2) + 0.3 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]    // a load done at once still keeps the cover up for the minimum, then fades
    [InlineData(1.0f, 1.5f)]  // done later: the minimum has passed by the end of the delay
    [InlineData(2.0f, 2.5f)]  // a long load: the minimum no longer counts
    public void The_cover_stays_up_for_the_minimum_time_however_soon_the_load_completes(float completesAfter, float hiddenAfter)
    {
        var model = new LoadingScreenModel(disappearDelay: 0.2f, fadeDuration: 0.3f, progressSpeed: 10f, shown: false, minimumShowTime: 1.2f);
        model.Begin();
        Run(model, completesAfter);
        model.Complete();

        // Runs up to the moment the fade should begin, so the cover must still be opaque here and
        // half gone 0.15 s later.
        Run(model, hiddenAfter - completesAfter - 0.3f);
        Assert.Equal(1f, model.CoverAlpha, 2);
        Run(model, 0.15f);
        Assert.Equal(0.5f, model.CoverAlpha, 1);
        Run(model, 0.15f + Frame);
        Assert.False(model.IsShown);
    }

    [Fact]
    public void The_bar_is_not_reset_on_hiding_and_drops_to_zero_in_the_first_frame_of_the_next_load()
    {
        var model = new LoadingScreenModel(0f, 0f, progressSpeed: 100f, shown: false);
        model.Begin();
        model.Complete();
        model.Tick(Frame);
        model.Tick(Frame);
        Assert.False(model.IsShown);
        Assert.Equal(1f, model.Fill);

        // Begin leaves the old fill in place; the drop to zero comes from the next Tick, which
        // treats the new progress as a lower report.
        model.Begin();
        Assert.Equal(1f, model.Fill);
        model.Tick(Frame);
        Assert.Equal(0f, model.Fill);
        Assert.Equal(1f, model.CoverAlpha);
    }

    [Fact]
    public void A_new_load_during_the_fade_covers_the_screen_again()
    {
        var model = new LoadingScreenModel(0f, fadeDuration: 1f, progressSpeed: 1f, shown: true);
        model.Complete();
        Run(model, 0.5f);
        model.Begin();
        // Only about 0.5 s of the old fade was left, so two more seconds would have hidden the
        // screen if Begin had not cancelled it.
        Run(model, 2f);
        Assert.True(model.IsShown);
        Assert.Equal(1f, model.CoverAlpha);
    }

    [Fact]
    public void The_screen_follows_a_real_load_and_hides_after_it()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Home", _ => { });
        world.Scenes.Register("Next", _ => { });
        var persistent = new GameObject("Persistent");
        // The object stays inactive while its components are added and their fields filled in, so
        // they start with the cover and times already set.
        persistent.SetActive(false);
        persistent.AddComponent<KeepAcrossScenes>();
        persistent.AddComponent<SceneLoader>();
        var cover = new GameObject("Cover");
        cover.SetActive(false);
        var screen = persistent.AddComponent<UI_LoadingScreen>();
        screen._loadingScreen = cover;
        screen._disappearDelay = 0.5f;
        screen._fadeDuration = 0.3f;
        cover.Transform.SetParent(persistent.Transform);
        persistent.SetActive(true);
        world.Scenes.LoadSceneNow("Home");
        world.Step(frames: 1);
        float lastProgress = 0f;
        // Reads the screen at the moment of completion, so the value 1 shows that the final
        // progress reached it before this event.
        SceneLoader.LoadingCompleted += () => lastProgress = screen.CurrentProgress;

        SceneLoader.LoadSceneAsync("Next", null);
        Assert.True(screen.IsShown);
        for (int i = 0; i < 100 && SceneLoader.IsLoading; i++) world.Step(frames: 1);

        Assert.Equal(1f, lastProgress);
        Assert.True(screen.IsShown);
        // The screen should hide 0.5 + 0.3 = 0.8 s after completion; the two checks fall on either
        // side, at 0.75 s and 0.85 s.
        world.StepSeconds(0.75f);
        Assert.True(screen.IsShown);
        world.StepSeconds(0.1f);
        Assert.False(screen.IsShown);
        Assert.Equal(1f, screen.ProgressFill);
    }

    /// <summary>
    /// Ticks whole frames until the given time is covered. The small tolerance keeps float error in
    /// the sum from adding a tick when the time is a multiple of the frame, and zero seconds gives
    /// no tick.
    /// </summary>
    private static void Run(LoadingScreenModel model, float seconds)
    {
        for (float t = 0; t + 1e-4f < seconds; t += Frame) model.Tick(Frame);
    }
}

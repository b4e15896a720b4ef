/*
 * Checks the experience bar's text, fill and pop animations, and the timed show and hide of its
 * pop-up. Most tests build a manager and a view through Bar(), change experience through the
 * static XPManager, step the simulated world and read the view back. Stepping matters because
 * fills and pops are animated: numbers are read after about half a second, when they have settled,
 * or a few frames in, to catch the motion.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Unlocking;

public class XpDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own world, and Dispose
    /// detaches it from the process-wide XPManager events before the next test.
    /// </summary>
    private readonly XpFixture _xp = new();

    public void Dispose() => _xp.Dispose();

    private XpDisplayView Bar(bool showMaxAheadOfTheMap = false, params int[] thresholds)
    {
        // Empty thresholds mean the three-level curve 0, 10, 30. The manager is added before the
        // view, and the flag is set before the single step, so the first frame already sees both.
        _xp.AddManager(thresholds.Length > 0 ? thresholds : [0, 10, 30]);
        var canvas = UIKit.ScreenCanvas("HUD Canvas", 20);
        var view = XpDisplayBuilder.Build(UIKit.Fill(canvas, "Safe Area"));
        view.Display._showMaxIfCurrentLevelIsLessThanMax = showMaxAheadOfTheMap;
        _xp.World.Step(frames: 1);
        return view;
    }

    /// <summary>
    /// The filler's width delta is negative by the part cut off the bar: a cut equal to Width is an
    /// empty bar, and 0 is a full one.
    /// </summary>
    private static float Cut(XpDisplayView view) => -view.Filler.SizeDelta.X;

    private static float Width(XpDisplayView view) => view.Bar.SizeDelta.X;

    [Fact]
    public void Thresholds_0_10_30_show_0_of_10_on_an_empty_bar_and_a_jump_to_35_shows_max()
    {
        var bar = Bar();
        Assert.Equal(("1", "0/10"), (bar.Level.Value, bar.Progress.Value));
        Assert.Equal(Width(bar), Cut(bar));

        XPManager.AddXp(5, false);
        Assert.Equal("5/10", bar.Progress.Value);
        _xp.World.StepSeconds(0.5f);
        Assert.Equal(Width(bar) / 2f, Cut(bar), 0.01f);

        // 5 + 30 = 35 passes both 10 and 30, so the level goes from 1 straight to 3, the last one,
        // where the cut rests at _maxLevelProgress.
        XPManager.AddXp(30, false);
        _xp.World.StepSeconds(0.5f);
        Assert.Equal(("3", "MAX"), (bar.Level.Value, bar.Progress.Value));
        Assert.Equal(bar.Display._maxLevelProgress, Cut(bar), 0.01f);
    }

    [Fact]
    public void Progress_is_measured_from_the_current_level_threshold()
    {
        var bar = Bar();
        XPManager.AddXp(15, false);
        _xp.World.StepSeconds(0.5f);
        Assert.Equal(("2", "15/30"), (bar.Level.Value, bar.Progress.Value));
        Assert.Equal(Width(bar) * 0.75f, Cut(bar), 0.01f); // 5 of the 20 between 10 and 30
    }

    [Fact]
    public void The_bar_fills_quickly_and_a_new_level_runs_it_full_before_it_starts_again_from_empty()
    {
        var bar = Bar();
        XPManager.AddXp(9, false);
        _xp.World.StepSeconds(0.12f); // past the 0.1 s fill
        Assert.Equal(Width(bar) * 0.1f, Cut(bar), 0.01f);

        XPManager.AddXp(3, false); // level 2, 2 of its 20 on the way
        _xp.World.StepSeconds(0.05f);
        // The cut was 0.1 at 9 of 10. While the old level runs full it may only shrink, although
        // the new level's resting cut is 0.9.
        Assert.True(Cut(bar) <= Width(bar) * 0.1f, $"The bar shrank back instead of running full: cut {Cut(bar)}.");
        _xp.World.StepSeconds(0.07f);
        Assert.True(Cut(bar) > Width(bar) * 0.5f, $"The new level did not start from an empty bar: cut {Cut(bar)}.");
        _xp.World.StepSeconds(0.2f);
        Assert.Equal(Width(bar) * (1f - 2f / 20f), Cut(bar), 0.01f);
    }

    [Fact]
    public void With_the_map_behind_the_player_level_the_bar_shows_max_although_levels_remain()
    {
        _xp.AddLevels(); // no level entered: the active map level is below player level 1
        var bar = Bar(showMaxAheadOfTheMap: true);
        Assert.Equal("MAX", bar.Progress.Value);
        // Levels remain on the curve, so MAX can only come from the flag set in Bar.
        Assert.False(XPManager.IsLastLevel());
    }

    [Fact]
    public void Experience_pops_the_level_number_and_a_new_level_pops_the_experience_text()
    {
        var bar = Bar();
        XPManager.AddXp(3, false);
        _xp.World.Step(frames: 5);
        Assert.NotEqual(1f, bar.Level.Transform.LocalScale.X);
        Assert.Equal(1f, bar.Progress.Transform.LocalScale.X);
        _xp.World.StepSeconds(0.5f);

        // 3 + 7 lands exactly on the threshold 10, which already counts as level 2.
        XPManager.AddXp(7, false);
        _xp.World.Step(frames: 5);
        Assert.NotEqual(1f, bar.Progress.Transform.LocalScale.X);
        _xp.World.StepSeconds(0.5f);
        Assert.Equal(1f, bar.Level.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1f, bar.Progress.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_bar_draws_its_level_and_progress()
    {
        Bar();
        _xp.World.GetModule<UIModule>().BuildDrawList();
        var texts = new List<string?>();
        foreach (var c in _xp.World.GetModule<UIModule>().DrawList.Commands)
            if (c.Kind == UIDrawKind.Text) texts.Add(c.Text);
        Assert.Contains("1", texts);
        Assert.Contains("0/10", texts);
        Assert.Empty(_xp.World.Errors());
    }

    [Fact]
    public void The_pop_up_shows_on_start_hides_after_a_while_and_comes_back_with_experience()
    {
        _xp.AddManager(0, 10, 30);
        var container = new GameObject("Bar");
        var controller = new GameObject("Bar visibility").AddComponent<UI_XpDisplayVisibilityController>(c =>
        {
            c._containerObject = container;
            c._visibilityDuration = 2f;
            c._scaleDuration = 0.25f;
        });
        _xp.World.StepSeconds(0.5f);
        Assert.True(controller.IsShown);
        Assert.Equal(1f, container.Transform.LocalScale.X, 0.001f);

        // 2.5 s after the start covers the 2 s on screen and the 0.25 s scale-out, after which the
        // container is inactive.
        _xp.World.StepSeconds(2f);
        Assert.False(controller.IsShown);
        Assert.False(container.ActiveSelf);

        XPManager.AddXp(1, false);
        // No step comes between, so the container must become active inside the AddXp call itself.
        Assert.True(container.ActiveSelf);
        _xp.World.StepSeconds(1.5f);
        XPManager.AddXp(1, false); // each change restarts its time on screen
        _xp.World.StepSeconds(1.5f);
        // 3 s have passed since the first change but only 1.5 s since the second, which is still
        // within the 2 s.
        Assert.True(controller.IsShown);
        _xp.World.StepSeconds(1f);
        Assert.False(controller.IsShown);

        controller.Show(true);
        Assert.True(container.ActiveSelf);
        controller.Show(false);
        // Hiding scales the container out before deactivating it, so time must pass, whereas
        // Show(true) activates it at once.
        _xp.World.StepSeconds(0.5f);
        Assert.False(container.ActiveSelf);
    }
}

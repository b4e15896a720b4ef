/*
 * Checks when a button counts a click and which tint it shows. Build makes a fixture with one
 * centred button and a click counter; the tests then drive the pointer with Tap, or with Press,
 * MoveTo and Release when something must happen in between. After a pointer change made by hand,
 * the world has to be stepped for the button to respond. A click needs press and release on the
 * button, and losing interactability or pausing in between prevents it.
 */
using System.Numerics;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Lies on the button that Build places in the middle; Outside misses it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Outside = new(100, 100);

    /// <summary>
    /// Hands the count back as a function, because the listener goes on changing the captured
    /// local; a plain int would stay at 0.
    /// </summary>
    private static (UIFixture F, Button Button, Func<int> Clicks) Build()
    {
        var f = new UIFixture();
        var button = f.ButtonBox("button", UIAlignment.MiddleCenter, new Vector2(300, 120));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        return (f, button, () => clicks);
    }

    [Theory]
    [InlineData(540, 960, 560, 970, 1)]   // down and up on it
    [InlineData(540, 960, 100, 100, 0)]   // dragged off before release
    [InlineData(100, 100, 540, 960, 0)]   // went down elsewhere, released on it
    public void A_click_needs_the_press_and_the_release_on_the_same_button(float downX, float downY, float upX, float upY, int expected)
    {
        var (f, _, clicks) = Build();
        f.Tap(new Vector2(downX, downY), new Vector2(upX, upY));
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void The_click_comes_on_release_and_the_pressed_tint_shows_while_held_over_it()
    {
        var (f, button, clicks) = Build();
        var image = (Image)button.TargetGraphic!;

        f.Source.Press(Centre);
        f.World.Step(frames: 2);
        Assert.Equal(0, clicks());
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, image.DrawColor);

        // Dragging off the button while holding lifts the pressed state and restores the normal
        // tint, but the press itself is not lost.
        f.Source.MoveTo(Outside);
        f.World.Step(frames: 1);
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalColor, image.DrawColor);

        // Back on the button, the release counts as a click, since the press began there.
        f.Source.MoveTo(Centre);
        f.World.Step(frames: 1);
        f.Source.Release();
        f.World.Step(frames: 1);
        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_and_shows_the_disabled_tint()
    {
        var (f, button, clicks) = Build();
        button.Interactable = false;
        f.Tap(Centre);
        Assert.Equal(0, clicks());
        f.UI.UpdateLayout();
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.DrawColor);
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_does_not_click_on_release()
    {
        var (f, button, clicks) = Build();
        f.Source.Press(Centre);
        f.World.Step(frames: 1);
        // Switched off between press and release, so a check made at press time alone would let
        // this click through.
        button.Interactable = false;
        f.Source.Release();
        f.World.Step(frames: 1);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_and_the_next_click_still_works()
    {
        var (f, button, clicks) = Build();
        bool thrown = false;
        // Throws on the first click and does nothing afterwards. The counter from Build was added
        // earlier and counts both taps, hence 2 clicks but a single logged error.
        button.Clicked.AddListener(() =>
        {
            if (thrown) return;
            thrown = true;
            throw new InvalidOperationException("boom");
        });
        f.Tap(Centre);
        Assert.Single(f.World.Errors());
        f.Tap(Centre);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_press_on_the_ui_that_lasts_through_a_pause_is_cancelled_not_clicked()
    {
        var (f, button, clicks) = Build();
        f.Source.Press(Centre);
        f.World.Step(frames: 1);
        // The pause falls while the button is held. The release that follows must find no press to
        // complete, and the button must not stay stuck in its pressed state.
        f.World.SendApplicationPause(true);
        f.Source.Release();
        f.World.Step(frames: 1);
        Assert.Equal(0, clicks());
        Assert.False(button.IsPressed);
    }
}

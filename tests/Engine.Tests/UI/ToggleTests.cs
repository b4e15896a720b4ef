/*
 * Drives a Toggle on a box at the middle of the canvas, by taps and by direct assignment, and
 * compares its state, its check image and the values its listeners hear. Build makes a fresh
 * fixture for each test and hooks a list to ValueChanged, so the list shows how many notices came
 * and in what order.
 */
using System.Numerics;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

public class ToggleTests
{
    private static (UIFixture F, Toggle Toggle, Image Check, List<bool> Changes) Build()
    {
        var f = new UIFixture();
        var box = f.ImageBox("toggle", UIAlignment.MiddleCenter, new Vector2(120, 120));
        var toggle = box.GameObject.AddComponent<Toggle>();
        var check = f.ImageBox("check", UIAlignment.MiddleCenter, new Vector2(80, 80), parent: box);
        toggle.Graphic = check;
        var changes = new List<bool>();
        toggle.ValueChanged.AddListener(changes.Add);
        return (f, toggle, check, changes);
    }

    [Fact]
    public void A_click_flips_it_notifies_and_shows_the_check_mark_only_while_on()
    {
        var (f, toggle, check, changes) = Build();
        Assert.False(check.Enabled);

        // The middle of the 1080 x 1920 screen, inside the 120 x 120 box.
        f.Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        f.Tap(new Vector2(540, 960));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void Set_without_notify_changes_state_and_look_silently_and_setting_the_same_value_is_no_change()
    {
        var (_, toggle, check, changes) = Build();
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        // The silent set already left it on, so this must add nothing.
        toggle.IsOn = true;
        Assert.Empty(changes);

        toggle.IsOn = false;
        Assert.Equal(new[] { false }, changes);
    }
}

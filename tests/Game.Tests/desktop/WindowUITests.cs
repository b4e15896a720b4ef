/*
 * Checks that WindowUI.Fit passes the window's size on to the UI's screen, its safe area and the
 * joystick, and that laid-out rects follow on the next world step.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

public class WindowUITests
{
    [Fact]
    public void Fitting_sets_the_screen_a_full_safe_area_and_a_joystick_sized_to_the_shorter_side()
    {
        var world = TestWorld.Create();
        var measurer = new ApproximateTextMeasurer();
        var window = new WindowUI(world, measurer);
        var ui = world.GetModule<UIModule>();
        // A leftover safe area from another screen size, which Fit has to replace with the whole
        // window.
        ui.Screen.SafeArea = new ScreenRect(0, 40, 1080, 1800);

        Assert.True(window.Fit(540, 960));

        Assert.Equal(new ScreenRect(0, 0, 540, 960), ui.Screen.Full);
        Assert.Equal(ui.Screen.Full, ui.Screen.SafeArea);
        Assert.Equal(540 * WindowUI.JoystickRadiusShare, world.GetModule<InputModule>().Joystick.Radius, 3);
        Assert.Same(measurer, ui.TextMeasurer);
        Assert.IsType<MainCameraProjector>(ui.Projector);

        // Fit returns true only when the size changed, so a repeated size reports nothing to do.
        // In the landscape window the shorter side is the height, 900.
        Assert.False(window.Fit(540, 960));
        Assert.True(window.Fit(1600, 900));
        Assert.Equal(900 * WindowUI.JoystickRadiusShare, world.GetModule<InputModule>().Joystick.Radius, 3);
    }

    [Fact]
    public void After_a_resize_the_UI_lays_out_on_the_new_window()
    {
        var world = TestWorld.Create();
        var window = new WindowUI(world, new ApproximateTextMeasurer());
        var corner = new GameObject("Canvas").AddComponent<Canvas>();
        var box = new GameObject("box");
        box.Transform.SetParent(corner.Transform, worldPositionStays: false);
        var rect = box.AddComponent<UIRect>();
        // The box is 108 by 192 at a 1080 by 1920 window. At 540 by 960 it halves to 54 by 96, and
        // its corner lands at 540 - 54 = 486 and 960 - 96 = 864.
        rect.Place(UIAlignment.LowerRight, new Vector2(108, 192));

        window.Fit(540, 960);
        world.Step(frames: 1);
        Assert.Equal(new ScreenRect(486, 864, 54, 96), rect.ScreenRect);

        window.Fit(1080, 1920);
        world.Step(frames: 1);
        Assert.Equal(new ScreenRect(972, 1728, 108, 192), rect.ScreenRect);
    }
}

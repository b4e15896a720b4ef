/*
 * Drives the level's HUD with scripted touches and checks the windows it opens, its place in the
 * safe area and how it shares touches with the joystick. The constructor starts the game through
 * ScreenDriver.Play, so each test begins in a level with the loading screen gone. Taps go through
 * the driver, which steps the frames of the press and the release, while the tests step further
 * time themselves where an animation has to run.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Content;

public class LevelHudTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly ScreenDriver _screen;

    public LevelHudTests() => (_world, _screen) = ScreenDriver.Play(_folder.Path);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Inactive objects are searched too, because a closed window is switched off. Single throws if
    /// no popup, or more than one, has this canvas name.
    /// </summary>
    private UI_Popup Window(string canvas)
    {
        var all = new List<UI_Popup>();
        _world.Scenes.FindAll(all, includeInactive: true);
        return all.Single(p => p.GameObject.Name == canvas);
    }

    [Theory]
    [InlineData("Settings Button", "Settings Canvas", SettingsScreenBuilder.Title, "Close")]
    [InlineData("Map Button", "Map Canvas", MapScreenBuilder.Title, "Close")]
    [InlineData("Settings Button", "Settings Canvas", SettingsScreenBuilder.Title, "Shade")]
    [InlineData("Map Button", "Map Canvas", MapScreenBuilder.Title, "Shade")]
    public void A_hud_button_pops_its_window_up_and_the_close_button_or_a_tap_beside_it_puts_it_away(
        string opener, string canvas, string title, string closer)
    {
        Assert.Null(_screen.Drawn(title));
        _screen.Tap("HUD Canvas", opener);
        // Measured two frames in and again after half a second, so the width is caught while the
        // window is still growing.
        _world.Step(frames: 2);
        float early = _screen.Box(canvas, "Window").ScreenRect.Width;
        _world.StepSeconds(0.5f);
        float settled = _screen.Box(canvas, "Window").ScreenRect.Width;

        Assert.True(Window(canvas).IsOpen);
        Assert.NotNull(_screen.Drawn(title));
        Assert.True(early < settled, $"The window did not grow in: {early} then {settled}.");

        // "Shade" marks the case of tapping beside the window, at a point near the top of the
        // screen; it is not looked up as an object.
        if (closer == "Shade") _screen.Tap(new Vector2(540f, 60f));
        else _screen.Tap(canvas, closer);
        Assert.False(Window(canvas).IsOpen);
        // IsOpen has to be false straight after the tap, but the title and the object get half a
        // second to go, which leaves room for a closing animation.
        _world.StepSeconds(0.5f);

        Assert.Null(_screen.Drawn(title));
        Assert.False(Window(canvas).GameObject.ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_hud_buttons_sit_in_the_safe_area_and_follow_it()
    {
        var ui = _screen.UI;
        ui.Screen.SafeArea = new Shoreline.Engine.UI.ScreenRect(0f, 120f, 1080f, 1720f);
        _world.Step(frames: 2);

        var gear = _screen.Box("HUD Canvas", "Settings Button").ScreenRect;
        Assert.True(gear.Y >= 120f && gear.XMax <= 1080f, $"The gear is at {gear}.");
        Assert.True(gear.Width >= 120f, "HUD buttons stay big enough for a thumb.");
    }

    [Fact]
    public void A_press_on_an_open_window_stays_in_the_ui_and_does_not_move_the_player()
    {
        var joystick = _world.GetModule<InputModule>().Joystick;
        var onWindow = new Vector2(540f, 900f);

        Drag(onWindow);
        Assert.True(joystick.HasInput); // with nothing open, the same press walks

        // Lifting the finger ends the first touch. The later drag must be a new one, because
        // whether it started over the UI belongs to the touch.
        _screen.Input.Release();
        _world.Step(frames: 2);
        _screen.Tap("HUD Canvas", "Settings Button");
        _world.StepSeconds(0.5f);

        Assert.True(_screen.UI.IsPointerOverUI(onWindow));
        Drag(onWindow);
        Assert.True(_world.GetModule<InputModule>().GetTouch(0).StartedOverUI);
        Assert.False(joystick.HasInput);
        Assert.True(Window("Settings Canvas").IsOpen);
    }

    /// <summary>
    /// Leaves the finger down, so callers can read the joystick while the touch is held. Press and
    /// move fall in separate frames, giving the joystick a start point and then 80 pixels of
    /// travel.
    /// </summary>
    private void Drag(Vector2 from)
    {
        _screen.Input.Press(from);
        _world.Step(frames: 1);
        _screen.Input.MoveTo(from + new Vector2(80f, 0f));
        _world.Step(frames: 1);
    }
}

/*
 * Checks the demo aids: the on/off switches, a scripted finger that drags the joystick, and a
 * showcase with every kind of UI. DemoDrag.FingerAt gives the finger's place at a given time, and
 * DemoDragSource brings such a drag to the input module, so the joystick is tested through the
 * ordinary stepping of the world. The showcase test builds its UI, steps the world, then inspects
 * the draw commands and what a recording painter makes of them.
 */
using System.Numerics;
using Shoreline.Desktop.Demo;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

public class DemoTests
{
    /// <summary>
    /// Null and the empty string are off too, and spaces around the zero do not matter.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData(" 0 ", false)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    public void A_demo_switch_is_on_for_any_value_but_zero(string? value, bool on) => Assert.Equal(on, DemoSwitches.IsOn(value));

    [Fact]
    public void The_scripted_finger_presses_pushes_past_the_reach_and_lifts()
    {
        const float radius = 50;
        var start = new Vector2(500, 1000 * DemoDrag.StartHeightShare);

        Assert.Null(DemoDrag.FingerAt(0, 1000, 1000, radius));
        // The finger is down at PressAt itself and already gone at ReleaseAt, so the start of the
        // span is included and its end is not.
        Assert.Equal(start, DemoDrag.FingerAt(DemoDrag.PressAt, 1000, 1000, radius));
        // Second 2.0 has to fall after the push is complete and before the release, or the
        // distance would not be the full reach.
        var pushed = DemoDrag.FingerAt(2.0, 1000, 1000, radius)!.Value;
        Assert.Equal(radius * DemoDrag.ReachOverRadius, Vector2.Distance(start, pushed), 2);
        Assert.Null(DemoDrag.FingerAt(DemoDrag.ReleaseAt, 1000, 1000, radius));
    }

    [Fact]
    public void The_demo_drag_drives_the_joystick_upwards_and_then_lets_go()
    {
        var world = TestWorld.Create();
        var input = world.GetModule<InputModule>();
        world.GetModule<UIModule>().Screen.Resize(540, 960);
        // The demo source wraps another one, here a scripted source that is given nothing to do,
        // so what moves the joystick is the demo drag.
        input.Source = new DemoDragSource(world, new ScriptedInputSource());

        world.StepSeconds(1f);
        Assert.True(input.Joystick.Visible);
        // Direction.Y is positive for a push up the screen, the opposite of pixel Y.
        Assert.True(input.Joystick.Direction.Y > 0.8f, $"{input.Joystick.Direction}");
        Assert.Contains(world.GetModule<UIModule>().DrawList.Commands.ToArray(), c => c.Role == UIDrawRole.JoystickKnob);

        // This comes on top of the second already stepped, so the clock ends one second past the
        // release.
        world.StepSeconds((float)DemoDrag.ReleaseAt);
        Assert.False(input.Joystick.Visible);
    }

    [Fact]
    public void The_showcase_draws_every_kind_of_UI_and_its_world_panel_sits_over_the_character()
    {
        var world = TestWorld.Create();
        world.GetModule<LaunchOptions>().ShowTitle = true; // stay on the start scene
        GameContent.RegisterScenes(world.Scenes);
        world.Scenes.LoadSceneNow(0);
        var window = new WindowUI(world, new ApproximateTextMeasurer());
        window.Fit(540, 960);
        UIShowcase.Build(world);

        world.Step(frames: 90);
        var commands = world.GetModule<UIModule>().DrawList.Commands.ToArray();
        var painter = new RecordingPainter();
        new UIPainter(painter).Paint(commands);

        Assert.Empty(world.Errors());
        // The loops run over the enums and the icon names themselves, so a new shape, fill or icon
        // fails here until the showcase draws it.
        foreach (var shape in Enum.GetValues<ImageShape>()) Assert.Contains(commands, c => c.Kind == UIDrawKind.Shape && c.Shape == shape);
        foreach (var fill in Enum.GetValues<ImageFill>()) Assert.Contains(commands, c => c.Kind == UIDrawKind.Shape && c.Fill == fill);
        Assert.Contains(commands, c => c.Kind == UIDrawKind.Text && c.HasClip);
        foreach (var name in IconPainter.Names) Assert.Contains(commands, c => c.Icon == name);
        // Equal counts mean that no clip is left open; the order of the calls is not compared.
        Assert.Equal(painter.Calls.Count(c => c.Kind == "clip"), painter.Calls.Count(c => c.Kind == "unclip"));

        var bubble = world.Scenes.FindObject(UIShowcase.BubbleName)!.GetComponent<Canvas>()!;
        // The panel hangs from a point 2.2 above the character's position. That point is projected
        // here by hand with the same 540 by 960 aspect as the window.
        var head = world.GetModule<RenderRegistry>().MainCamera!.WorldToViewportPoint(world.Scenes.FindObject("Character")!.Transform.Position + new Vector3(0, 2.2f, 0), 540f / 960f);
        Assert.True(bubble.IsVisible);
        Assert.Equal(head.X * 540, bubble.PixelRect.Center.X, 1);
        // Pixel Y grows downwards, so YMax is the bottom edge, and the bubble rests on the head
        // point. The final 1 is a number of decimal places, not a pixel of slack.
        Assert.Equal((1 - head.Y) * 960, bubble.PixelRect.YMax, 1);
    }
}

/*
 * Drives the on-screen joystick with scripted fingers and keys and checks what it reports. Dragged
 * builds the shared starting state, a finger pressed at Start and then moved by an offset, and
 * tests go on from there to release, disable or add input. Scripted changes take effect when the
 * world steps, so a step comes between an action and its check.
 */
using System.Numerics;
using Shoreline.Engine.Input;
using Shoreline.Engine.Tests.UI;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.Input;

public class JoystickTests
{
    private static readonly Vector2 Start = new(400, 1000);

    /// <summary>
    /// Press and move are stepped separately, so the stick takes its base at Start before the
    /// finger leaves it. The finger is still down on return.
    /// </summary>
    private static InputFixture Dragged(Vector2 offset)
    {
        var f = new InputFixture();
        f.Source.Press(Start);
        f.Step();
        f.Source.MoveTo(Start + offset);
        f.Step();
        return f;
    }

    [Fact]
    public void The_base_appears_under_the_finger_and_the_knob_follows_it()
    {
        var f = Dragged(new Vector2(30, -40));
        Assert.True(f.Joystick.Visible);
        Assert.Equal(Start, f.Joystick.BasePosition);
        Assert.Equal(Start + new Vector2(30, -40), f.Joystick.KnobPosition);
        // 50 px of a 120 px radius; up the screen is +y.
        Assert.Equal(new Vector2(0.25f, 1 / 3f), f.Joystick.Direction);
    }

    /// <summary>
    /// The offsets all lie outside the 120 px radius: (-300, 400) is 500 px long, and 121 is over
    /// by a single pixel.
    /// </summary>
    [Theory]
    [InlineData(600, 0)]
    [InlineData(-300, 400)]
    [InlineData(121, 0)]
    public void Dragging_past_the_radius_keeps_the_knob_on_the_rim_and_the_direction_at_length_one(float dx, float dy)
    {
        var f = Dragged(new Vector2(dx, dy));
        Assert.Equal(1, f.Joystick.Direction.Length(), 5);
        Assert.Equal(f.Joystick.Radius, Vector2.Distance(f.Joystick.BasePosition, f.Joystick.KnobPosition), 3);
    }

    [Theory]
    [InlineData(5, false)]    // 0.042 of the radius
    [InlineData(7, true)]     // 0.058
    public void Pushes_inside_the_dead_zone_read_as_no_input(float dx, bool expected)
    {
        var f = Dragged(new Vector2(dx, 0));
        Assert.Equal(expected, f.Joystick.HasInput);
    }

    [Fact]
    public void Releasing_hides_the_stick_and_zeroes_the_direction()
    {
        var f = Dragged(new Vector2(60, 0));
        f.Source.Release();
        f.Step();
        Assert.False(f.Joystick.Visible);
        Assert.Equal(Vector2.Zero, f.Joystick.Direction);
    }

    [Fact]
    public void A_second_finger_does_not_take_over_the_stick()
    {
        var f = Dragged(new Vector2(60, 0));
        f.Source.Press(new Vector2(10, 10), id: 1);
        f.Step();
        // The first finger is still held 60 px out, so the direction stays 60 / 120 = 0.5.
        Assert.Equal(Start, f.Joystick.BasePosition);
        Assert.Equal(new Vector2(0.5f, 0), f.Joystick.Direction);
    }

    [Fact]
    public void Disabling_the_stick_lets_go_at_once_and_ignores_keys()
    {
        var f = Dragged(new Vector2(60, 0));
        f.Joystick.Enabled = false;
        // Checked before any step: setting Enabled to false hides the stick at once, not on the
        // next frame.
        Assert.False(f.Joystick.Visible);
        f.Source.HoldKey(Key.W);
        f.Step();
        Assert.False(f.Joystick.HasInput);
    }

    [Fact]
    public void A_press_over_the_ui_does_not_start_the_stick_but_a_press_beside_it_does()
    {
        var ui = new UIFixture();
        ui.ImageBox("hud", UIAlignment.UpperLeft, new Vector2(1080, 200));
        ui.Source.Press(new Vector2(500, 100));
        ui.World.Step(frames: 1);
        // The drag matters, because a press without movement would read as no input even if the
        // stick had started.
        ui.Source.MoveTo(new Vector2(600, 100));
        ui.World.Step(frames: 1);
        Assert.False(ui.Input.Joystick.Visible);
        Assert.False(ui.Input.Joystick.HasInput);

        ui.Source.Release();
        ui.World.Step(frames: 1);
        ui.Source.Press(new Vector2(500, 1000));
        ui.World.Step(frames: 1);
        Assert.True(ui.Input.Joystick.Visible);
    }

    /// <summary>
    /// Diagonals are scaled to length one, 0.7071 on each axis, and W with Up counts as one push. A
    /// with D cancels to zero, yet FromKeyboard stays true because keys are held.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Down }, 0, -1)]
    [InlineData(new[] { Key.A }, -1, 0)]
    [InlineData(new[] { Key.Right }, 1, 0)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Down, Key.Left }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.Up }, 0, 1)]
    [InlineData(new[] { Key.A, Key.D }, 0, 0)]
    public void Direction_keys_give_a_unit_direction(Key[] keys, float x, float y)
    {
        var f = new InputFixture();
        foreach (var k in keys) f.Source.HoldKey(k);
        f.Step();
        Assert.Equal(x, f.Joystick.Direction.X, 5);
        Assert.Equal(y, f.Joystick.Direction.Y, 5);
        Assert.True(f.Joystick.FromKeyboard);
    }

    [Fact]
    public void Held_keys_win_over_the_stick_and_the_stick_returns_when_they_are_released()
    {
        var f = Dragged(new Vector2(60, 0));
        // The finger is not lifted here, so its 60 / 120 push is there to return to once the key
        // is up.
        f.Source.HoldKey(Key.S);
        f.Step();
        Assert.Equal(new Vector2(0, -1), f.Joystick.Direction);
        Assert.True(f.Joystick.Visible);

        f.Source.ReleaseKey(Key.S);
        f.Step();
        Assert.Equal(new Vector2(0.5f, 0), f.Joystick.Direction);
    }
}

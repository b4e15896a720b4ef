/*
 * Checks how the input module turns scripted presses, moves, keys and text into per-frame state.
 * Tests queue an action on the fixture's source, step one frame and read the result, so the number
 * of steps decides which phase or key edge is visible. LeftHalfBlocker stands in for the UI when a
 * test needs to see how often the module asks about it.
 */
using System.Numerics;
using Shoreline.Engine.Input;

namespace Shoreline.Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void A_finger_goes_through_began_stationary_moved_and_ended_then_is_gone()
    {
        var f = new InputFixture();
        f.Source.Press(new Vector2(10, 20));
        f.Step();
        // In its first frame a touch has a zero delta, and its start position equals its position.
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero, new Vector2(10, 20), false), f.Input.GetTouch(0));

        f.Step();
        Assert.Equal(TouchPhase.Stationary, f.Input.GetTouch(0).Phase);

        f.Source.MoveTo(new Vector2(15, 30));
        f.Step();
        var moved = f.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // Delta is the movement since the previous frame, (15, 30) - (10, 20) = (5, 10), while
        // StartPosition stays at the press.
        Assert.Equal(new Vector2(5, 10), moved.Delta);
        Assert.Equal(new Vector2(10, 20), moved.StartPosition);

        // The ended touch is still listed for one frame at its last position, so readers can react
        // to the release; the step after that removes it.
        f.Source.Release();
        f.Step();
        var ended = f.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(15, 30), ended.Position);

        f.Step();
        Assert.Equal(0, f.Input.TouchCount);
    }

    [Fact]
    public void Fingers_are_tracked_by_id_and_a_new_press_after_a_release_begins_again()
    {
        var f = new InputFixture();
        f.Source.Press(new Vector2(1, 1), id: 0);
        f.Step();
        // Finger 0 went down a frame earlier, so in the same frame it is Stationary while finger 7
        // is Began.
        f.Source.Press(new Vector2(2, 2), id: 7);
        f.Step();
        Assert.True(f.Input.TryGetTouch(7, out var second));
        Assert.Equal(TouchPhase.Began, second.Phase);
        Assert.True(f.Input.TryGetTouch(0, out var first));
        Assert.Equal(TouchPhase.Stationary, first.Phase);

        f.Source.Release(0);
        f.Step();
        f.Source.Press(new Vector2(3, 3), id: 0);
        f.Step();
        Assert.True(f.Input.TryGetTouch(0, out var again));
        Assert.Equal(TouchPhase.Began, again.Phase);
        Assert.Equal(new Vector2(3, 3), again.StartPosition);
    }

    [Fact]
    public void A_new_touch_asks_the_blocker_once_whether_it_starts_over_the_ui()
    {
        var f = new InputFixture();
        var blocker = new LeftHalfBlocker();
        f.Input.PointerBlocker = blocker;
        f.Source.Press(new Vector2(10, 0));
        f.Step();
        // At x = 900 the blocker would answer false, so StartedOverUI staying true and a count of
        // one show that the answer from the press is kept.
        f.Source.MoveTo(new Vector2(900, 0));
        f.Step();
        Assert.True(f.Input.GetTouch(0).StartedOverUI);
        Assert.Equal(1, blocker.Asked);
    }

    [Fact]
    public void Keys_report_the_press_and_release_frames_and_typed_text_lasts_one_frame()
    {
        var f = new InputFixture();
        f.Source.HoldKey(Key.Space);
        f.Source.Type("hi");
        f.Step();
        Assert.True(f.Input.WasKeyPressed(Key.Space));
        Assert.True(f.Input.IsKeyDown(Key.Space));
        Assert.Equal("hi", f.Input.TypedCharacters.ToString());

        // The key is still held, but its press edge and the typed text belong to the previous
        // frame only.
        f.Step();
        Assert.False(f.Input.WasKeyPressed(Key.Space));
        Assert.True(f.Input.IsKeyDown(Key.Space));
        Assert.Equal("", f.Input.TypedCharacters.ToString());

        f.Source.ReleaseKey(Key.Space);
        f.Step();
        Assert.True(f.Input.WasKeyReleased(Key.Space));
        Assert.False(f.Input.IsKeyDown(Key.Space));
    }

    [Fact]
    public void Pausing_drops_held_fingers_and_keys()
    {
        var f = new InputFixture();
        f.Source.Press(new Vector2(500, 500));
        f.Source.HoldKey(Key.W);
        f.Step();
        f.Source.MoveTo(new Vector2(500, 400));
        f.Step();
        Assert.True(f.Joystick.HasInput);

        f.World.SendApplicationPause(true);
        // No step runs after the pause: the call itself clears touches and keys and hides the
        // stick.
        Assert.Equal(0, f.Input.TouchCount);
        Assert.False(f.Input.IsKeyDown(Key.W));
        Assert.False(f.Joystick.Visible);
    }

    private sealed class LeftHalfBlocker : IPointerBlocker
    {
        public int Asked;

        public bool IsPointerOverUI(Vector2 p)
        {
            // Counting calls lets the test tell one question at the press from one in each frame.
            Asked++;
            return p.X < 500;
        }
    }
}

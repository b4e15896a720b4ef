/*
 * Plays parsed input scripts against a clock given as plain numbers, so no test depends on real
 * time. Script lines go through the parser into a player; a frame is then Advance(now) followed by
 * Sample(raw), which writes the script's fingers and keys into a RawInput. Window steps such as
 * resize, screenshot and quit are not sampled: they are read from the player's properties after
 * Advance. Times passed to one player only go forward.
 */
using System.Numerics;
using Shoreline.Desktop.Input;
using Shoreline.Engine.Input;

namespace Shoreline.Game.Tests.Desktop;

/// <summary>The script played frame by frame on a made-up clock, read as the world would read it.</summary>
public class InputScriptPlayerTests
{
    /// <summary>
    /// The error is asserted before the script is used, so a mistyped script line fails here with
    /// the parser's message and not later as a null script.
    /// </summary>
    private static InputScriptPlayer Player(params string[] lines)
    {
        var (script, error) = InputScriptParser.Parse(lines);
        Assert.Null(error);
        return new InputScriptPlayer(script!);
    }

    /// <summary>Advances to <paramref name="now"/> and lists the fingers the world would see down.</summary>
    private static List<Vector2> Frame(InputScriptPlayer player, double now)
    {
        // Advance comes first so that the sample shows the state at now and not that of the frame
        // before.
        player.Advance(now);
        var raw = new RawInput();
        player.Sample(raw);
        var down = new List<Vector2>();
        for (int i = 0; i < raw.ContactCount; i++) down.Add(raw.ContactPosition(i));
        return down;
    }

    [Fact]
    public void A_tap_is_down_from_its_time_for_its_length_then_lifts()
    {
        var player = Player("1 tap 270 800");
        var at = new Vector2(270, 800);

        Assert.Empty(Frame(player, 0.9));
        Assert.Equal([at], Frame(player, 1.0));
        Assert.Equal([at], Frame(player, 1.05));
        Assert.Equal([at], Frame(player, 1.1)); // the press is at its end in this frame
        Assert.Empty(Frame(player, 1.12));
        Assert.True(player.IsDone);
    }

    [Fact]
    public void A_frame_longer_than_the_tap_still_sees_it_down_before_it_lifts()
    {
        // Both frames land after the short tap would have ended, yet the finger is seen in two of
        // them, at 1.5 and 2.5, and is gone at 3.5. A slow frame rate must not swallow a tap.
        var player = Player("1 tap 10 10");

        Assert.Single(Frame(player, 1.5));
        Assert.Single(Frame(player, 2.5));
        Assert.Empty(Frame(player, 3.5));
    }

    [Fact]
    public void A_drag_slides_from_its_start_to_its_end_and_shows_the_end_before_lifting()
    {
        var player = Player("2.0 drag 270 700 270 500 1.0");

        Assert.Equal([new Vector2(270, 700)], Frame(player, 2.0));
        // Half of the one-second drag has passed, so Y is halfway from 700 to 500.
        Assert.Equal([new Vector2(270, 600)], Frame(player, 2.5));
        Assert.Equal([new Vector2(270, 500)], Frame(player, 3.4)); // a slow frame jumps to the end, not past it
        Assert.Empty(Frame(player, 3.5));
    }

    [Fact]
    public void Two_fingers_at_once_are_two_contacts()
    {
        var player = Player("1 hold 10 10 2", "1.5 tap 500 500");

        // This frame starts the hold; its result is not needed. The hold runs from 1 to 3, so it
        // is still down when the tap begins at 1.5.
        Frame(player, 1.0);
        Assert.Equal([new Vector2(10, 10), new Vector2(500, 500)], Frame(player, 1.5));
    }

    [Fact]
    public void A_key_is_held_for_its_length_and_is_pressed_only_in_its_first_frame()
    {
        var player = Player("1 key Escape", "1 key W 1");
        var raw = new RawInput();

        player.Advance(1.0);
        player.Sample(raw);
        Assert.True(player.WasKeyPressed(Key.Escape));
        Assert.True(raw.IsKeyDown(Key.W));

        player.Advance(1.05);
        Assert.False(player.WasKeyPressed(Key.Escape));
        player.Advance(1.2);
        // A new RawInput keeps the keys of the first sample out of this reading.
        raw = new RawInput();
        player.Sample(raw);
        Assert.False(raw.IsKeyDown(Key.Escape));
        Assert.True(raw.IsKeyDown(Key.W));

        // W starts at 1 and lasts 1 second, so the frame at exactly 2.0 ends it and the script.
        player.Advance(2.0);
        Assert.True(player.IsDone);
    }

    [Fact]
    public void Window_steps_come_due_once_in_the_frame_that_reaches_them()
    {
        var player = Player("1 resize 1280 720", "1.2 screenshot a.png", "1.2 screenshot b.png", "3 quit");

        player.Advance(0.5);
        Assert.Null(player.ResizeDue);
        // One frame passes both 1 and 1.2, so the resize and both screenshots come due together,
        // the screenshots in script order. The next Advance must clear them, or the window would
        // repeat them.
        player.Advance(1.3);
        Assert.Equal((1280, 720), player.ResizeDue);
        Assert.Equal(["a.png", "b.png"], player.ScreenshotsDue);
        Assert.False(player.QuitRequested);

        player.Advance(1.4);
        Assert.Null(player.ResizeDue);
        Assert.Empty(player.ScreenshotsDue);
        player.Advance(3);
        Assert.True(player.QuitRequested);
    }

    [Fact]
    public void The_window_input_is_read_under_the_script()
    {
        var mouse = new ScriptedInputSource();
        mouse.Press(new Vector2(5, 5));
        var player = Player("0 hold 50 50 1");
        // The wrapped source adds its contacts after the script's own, which is why the scripted
        // finger is expected first.
        player.Inner = mouse;

        Assert.Equal([new Vector2(50, 50), new Vector2(5, 5)], Frame(player, 0));
    }
}

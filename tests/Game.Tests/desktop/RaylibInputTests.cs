using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Input;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class RaylibInputTests
{
    [Theory]
    [InlineData(KeyboardKey.W, Key.W)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.Equal, Key.Plus)]
    [InlineData(KeyboardKey.KpSubtract, Key.Minus)]
    [InlineData(KeyboardKey.LeftShift, Key.LeftShift)]
    [InlineData(KeyboardKey.CapsLock, Key.None)]
    [InlineData(KeyboardKey.Grave, Key.None)]
    public void Window_keys_read_as_game_keys(KeyboardKey host, Key game) => Assert.Equal(game, RaylibKeyMap.ToGame(host));

    [Fact]
    public void Every_game_key_has_a_window_key_of_its_own_name_and_no_window_key_is_listed_twice()
    {
        var pairs = RaylibKeyMap.Pairs.ToArray();
        var hosts = pairs.Select(p => p.Host).ToList();
        Assert.Equal(hosts.Count, hosts.Distinct().Count());

        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            Assert.Contains(pairs, p => p.Game == key);
        }
        foreach (var (host, game) in pairs)
            if (Enum.TryParse<KeyboardKey>(game.ToString(), out var sameName) && sameName != host)
                Assert.Contains(pairs, p => p.Host == sameName && p.Game == game);
    }

    /// <summary>A window as the input source sees it: keys held now and the presses it queued since the last frame.</summary>
    private sealed class WindowStub : IInputSource
    {
        public readonly HashSet<KeyboardKey> Held = new();
        public readonly List<KeyboardKey> Queued = new();

        public void Sample(RawInput into)
        {
            WindowKeys.Apply(into, Held.Contains, Queued.ToArray());
            Queued.Clear();
        }
    }

    [Fact]
    public void A_key_pressed_and_let_go_within_one_frame_is_pressed_once_and_released_the_next_frame()
    {
        // frame:   1 (tap between frames)  | 2            | 3
        // game:    W pressed               | W released   | nothing
        var world = TestWorld.Create();
        var input = world.GetModule<InputModule>();
        var window = new WindowStub();
        input.Source = window;
        world.Step(frames: 1);

        window.Queued.Add(KeyboardKey.W);
        world.Step(frames: 1);
        Assert.True(input.WasKeyPressed(Key.W));

        world.Step(frames: 1);
        Assert.False(input.WasKeyPressed(Key.W));
        Assert.True(input.WasKeyReleased(Key.W));

        // A key held over several frames is pressed once, though its press sits in the queue too.
        window.Held.Add(KeyboardKey.Space);
        window.Queued.Add(KeyboardKey.Space);
        world.Step(frames: 1);
        Assert.True(input.WasKeyPressed(Key.Space));
        world.Step(frames: 3);
        Assert.False(input.WasKeyPressed(Key.Space));
        Assert.True(input.IsKeyDown(Key.Space));
    }

    // Each row is a run of frames: what the window showed of the button (d = down, . = up), how many
    // presses the display had counted by then, and whether the display held the button; the result
    // is where a lost click is given back (x).
    [Theory]
    [InlineData("....", "0111", "....", ".x..")] // a click between two polls: given back once
    [InlineData(".dd.", "0111", ".hh.", "....")] // a click the window saw: nothing to give back
    [InlineData("....", "0111", ".h..", "..x.")] // press seen first, release later: given back once the release is in
    [InlineData("....", "0222", "....", ".x.x")] // two clicks in one frame: two clicks, an up frame between
    [InlineData("..d.", "0111", ".h..", "....")] // the window shows the press a poll after the display did
    [InlineData("d....", "00011", ".....", "...x.")] // the display's record began mid-press: once the counts line up, a later lost click still comes back
    public void Clicks_the_window_lost_are_given_back_once_each(string window, string presses, string held, string expected)
    {
        var clicks = new ShortClicks();
        var given = new char[window.Length];
        for (int f = 0; f < window.Length; f++)
            given[f] = clicks.Update(window[f] == 'd', presses[f] - '0', held[f] == 'h') ? 'x' : '.';
        Assert.Equal(expected, new string(given));
    }

    [Theory]
    [InlineData(0x61, "a")]
    [InlineData(0xE9, "é")]
    [InlineData(0x20AC, "€")]
    [InlineData(0x1F3C4, "\U0001F3C4")]
    [InlineData(-1, "")]
    [InlineData(0xD800, "")]
    [InlineData(0x110000, "")]
    public void Typed_code_points_become_UTF16_text_and_invalid_ones_are_dropped(int codepoint, string expected)
    {
        var raw = new RawInput();
        TypedCodepoint.AddTo(raw, codepoint);
        Assert.Equal(expected, raw.TypedCharacters.ToString());
    }

    [Fact]
    public void A_surrogate_pair_that_does_not_fit_whole_is_left_out()
    {
        var raw = new RawInput();
        for (int i = 0; i < RawInput.MaxTypedCharacters - 1; i++) TypedCodepoint.AddTo(raw, 'x');

        TypedCodepoint.AddTo(raw, 0x1F3C4);

        Assert.Equal(RawInput.MaxTypedCharacters - 1, raw.TypedCount);
        Assert.False(char.IsSurrogate(raw.TypedCharacters[^1]));
    }

    [Theory]
    [InlineData(100f, 100f, true, true)]
    [InlineData(101f, 100.5f, true, true)]
    [InlineData(140f, 100f, true, false)]
    [InlineData(100f, 100f, false, false)]
    public void A_touch_on_the_held_mouse_is_its_echo_not_a_second_finger(float x, float y, bool mouseDown, bool echo) =>
        Assert.Equal(echo, RaylibInputSource.IsMouseEcho(new Vector2(x, y), new Vector2(100, 100), mouseDown));
}

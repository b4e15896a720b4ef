using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Input;
using Shoreline.Engine.Input;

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

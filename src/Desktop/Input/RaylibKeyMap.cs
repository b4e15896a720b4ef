using Raylib_cs;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// Which window key stands for which game key. Every game key has a main key of the same name;
/// the number pad doubles the digits, Enter, plus, minus and the decimal point.
/// </summary>
internal static class RaylibKeyMap
{
    private static readonly (KeyboardKey Host, Key Game)[] s_pairs = Build();

    public static ReadOnlySpan<(KeyboardKey Host, Key Game)> Pairs => s_pairs;

    /// <summary>The game key a window key reads as; <see cref="Key.None"/> for keys the game does not use.</summary>
    public static Key ToGame(KeyboardKey host)
    {
        foreach (var (h, g) in s_pairs)
            if (h == host) return g;
        return Key.None;
    }

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }
        for (int i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.Minus),
            // The key that carries "+" on most layouts is the one labelled "=".
            (KeyboardKey.Equal, Key.Plus), (KeyboardKey.KpAdd, Key.Plus),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.KpDecimal, Key.Period),
            (KeyboardKey.Comma, Key.Comma),
        ]);
        return pairs.ToArray();
    }
}

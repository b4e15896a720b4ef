using Raylib_cs;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// The game keys down in a frame: those the window holds down now, plus those it queued as pressed
/// since the last frame. A key pressed and let go between two frames is only in the queue; counting
/// it as down for this one frame gives the game its press (and its release next frame) exactly once.
/// </summary>
internal static class WindowKeys
{
    public static void Apply(RawInput into, Func<KeyboardKey, bool> isDown, ReadOnlySpan<KeyboardKey> pressed)
    {
        foreach (var (host, key) in RaylibKeyMap.Pairs)
            if (isDown(host)) into.SetKey(key, true);
        foreach (var host in pressed)
        {
            var key = RaylibKeyMap.ToGame(host);
            if (key != Key.None) into.SetKey(key, true);
        }
    }
}

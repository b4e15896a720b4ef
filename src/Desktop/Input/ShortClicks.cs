namespace Shoreline.Desktop.Input;

/// <summary>
/// Gives back clicks the window lost. Raylib only knows whether the button is down at each poll,
/// so a press and its release that reach it between two polls (a quick tap on a slow frame, a
/// touchpad tap) leave no trace there. The display's own record of presses (<see cref="X11RawButtons"/>)
/// still has them: every press it saw on the window that the window never showed as the button
/// going down becomes a one-frame click, each once.
/// </summary>
internal sealed class ShortClicks
{
    private int _shownPresses;
    private int _given;
    private bool _wasDown;
    private bool _gaveLastFrame;

    /// <summary>Clicks given back so far.</summary>
    public int Given => _given;

    /// <param name="windowDown">The window's button state this frame.</param>
    /// <param name="displayPresses">Presses on the window the display has seen so far.</param>
    /// <param name="displayHeld">Whether the display has the button down now.</param>
    /// <returns>Whether to count the button as down this frame, for a lost click.</returns>
    public bool Update(bool windowDown, int displayPresses, bool displayHeld)
    {
        if (windowDown && !_wasDown) _shownPresses++;
        _wasDown = windowDown;
        int missing = displayPresses - _shownPresses - _given;
        if (missing < 0 && !windowDown && !displayHeld)
        {
            // The window showed a press the display's record began too late for: line the counts up again.
            _shownPresses = displayPresses - _given;
            missing = 0;
        }
        // A press still held is not lost yet (the window may show it at its next poll); a click needs
        // an up frame between two downs.
        bool give = missing > 0 && !windowDown && !displayHeld && !_gaveLastFrame;
        if (give) _given++;
        _gaveLastFrame = give;
        return give;
    }
}

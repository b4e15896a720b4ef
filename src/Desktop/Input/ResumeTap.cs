namespace Shoreline.Desktop.Input;

/// <summary>
/// Tells when a tap on the pause screen should resume: a press that went down while the player
/// had paused, on its release. A press held from before the pause does not count, and the release
/// leaves no finger on the screen to land in the game.
/// </summary>
internal sealed class ResumeTap
{
    private bool _wasDown;
    private bool _began;

    /// <returns>True in the frame the tap is complete.</returns>
    public bool Update(bool pausedByPlayer, bool pressDown)
    {
        bool tapped = false;
        if (!pausedByPlayer) _began = false;
        else if (pressDown && !_wasDown) _began = true;
        else if (!pressDown && _wasDown && _began)
        {
            _began = false;
            tapped = true;
        }
        _wasDown = pressDown;
        return tapped;
    }
}

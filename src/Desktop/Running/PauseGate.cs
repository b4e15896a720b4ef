using Shoreline.Engine;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Turns window events into the application-pause path: Escape toggles a pause, and a minimised or
/// unfocused window pauses until it comes back. While paused the world is not stepped. The pause
/// call goes out once per change. While a text field has the keyboard, Escape is the field's (it
/// lets go of the field) and does not pause.
/// </summary>
internal sealed class PauseGate
{
    private readonly World _world;
    private bool _sentPaused;
    private bool _focusSeen;

    public PauseGate(World world) => _world = world;

    /// <summary>Paused by the player with Escape (the window shows that it is paused).</summary>
    public bool PausedByPlayer { get; private set; }

    /// <summary>Whether the world is paused now and must not be stepped.</summary>
    public bool Paused => _sentPaused;

    public void Update(bool escapePressed, bool minimised, bool focused)
    {
        if (escapePressed && (PausedByPlayer || !KeyboardCaptured)) PausedByPlayer = !PausedByPlayer;
        // A window that never had focus (no window manager) is not treated as having lost it.
        if (focused) _focusSeen = true;
        bool lostFocus = _focusSeen && !focused;
        Send(PausedByPlayer || minimised || lostFocus);
    }

    private bool KeyboardCaptured => _world.FindModule<InputModule>()?.KeyboardCaptured ?? false;

    /// <summary>The window is closing or the run is over: the game gets its pause call if it has not had it.</summary>
    public void Close() => Send(true);

    private void Send(bool paused)
    {
        if (paused == _sentPaused) return;
        _sentPaused = paused;
        _world.SendApplicationPause(paused);
    }
}

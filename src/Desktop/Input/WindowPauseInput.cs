using Raylib_cs;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>What pauses and resumes the game at the window: Escape from the keyboard or a script, and a tap while paused.</summary>
internal sealed class WindowPauseInput
{
    private readonly ScriptedWindow? _script;
    private readonly ResumeTap _tap = new();

    public WindowPauseInput(ScriptedWindow? script) => _script = script;

    /// <summary>Once a frame: whether the pause is to toggle now, from the window's keys and presses.</summary>
    /// <param name="escapeFromWindow">Escape seen by the window's key queue this frame.</param>
    public bool Toggle(bool pausedByPlayer, bool escapeFromWindow) => Toggle(
        pausedByPlayer,
        escapePressed: escapeFromWindow || (_script?.WasKeyPressed(Key.Escape) ?? false),
        pressDown: Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0 || (_script?.AnyFingerDown ?? false));

    /// <summary>The same from readings already taken: Escape toggles; a tap completed while paused resumes.</summary>
    internal bool Toggle(bool pausedByPlayer, bool escapePressed, bool pressDown) =>
        _tap.Update(pausedByPlayer, pressDown) || escapePressed;
}

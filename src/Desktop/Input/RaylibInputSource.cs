using System.Numerics;
using Raylib_cs;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// The window's input for the game: the left mouse button held is finger 0, real touches are
/// fingers from <see cref="FirstTouchId"/> on, the keys the game knows, and the text typed since
/// the last frame. Presses come from the window's queues as well as from what is held now, and
/// clicks the window lost from the display's own record (<see cref="ShortClicks"/>), so a key or
/// click shorter than a frame still reaches the game once. Only the window runner installs it; a
/// headless run never reaches Raylib.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    public const int MouseContactId = 0;
    public const int FirstTouchId = 1;

    /// <summary>Touch points this close to a held mouse are the platform echoing the mouse as a touch.</summary>
    private const float EchoDistance = 1.5f;

    private const int MaxQueuedKeys = 32;

    private static readonly Func<KeyboardKey, bool> s_isKeyDown = static k => Raylib.IsKeyDown(k);
    private static readonly Func<Vector2, bool> s_onWindow = static p => Raylib.IsWindowFocused() && IsOverWindow(p);

    private readonly KeyboardKey[] _pressedKeys = new KeyboardKey[MaxQueuedKeys];
    private readonly int[] _typed = new int[RawInput.MaxTypedCharacters];
    private readonly X11RawButtons? _display = X11RawButtons.TryOpen();
    private readonly ShortClicks _shortClicks = new();
    private int _pressedCount;
    private int _typedCount;
    private bool _mousePressed;
    private bool _lostClick;
    private bool _captured;

    /// <summary>
    /// Takes this frame's presses and typed text out of the window's queues (which the window
    /// empties at its next poll). The window runner calls it once a frame, before anything reads
    /// input; <see cref="Sample"/> calls it itself when nobody did.
    /// </summary>
    public void Capture()
    {
        _pressedCount = 0;
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (_pressedCount < MaxQueuedKeys) _pressedKeys[_pressedCount++] = (KeyboardKey)k;
        _typedCount = 0;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (_typedCount < _typed.Length) _typed[_typedCount++] = c;
        // Pressed since the last poll, or tapped: the button counts as down for this frame.
        _mousePressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsGestureDetected(Gesture.Tap);
        // A press and release between two polls leave the window nothing; the display still counted them.
        _lostClick = false;
        if (_display is not null)
        {
            _display.Drain(s_onWindow);
            bool down = _mousePressed || Raylib.IsMouseButtonDown(MouseButton.Left);
            _lostClick = _shortClicks.Update(down, _display.Presses, _display.Held);
        }
        _captured = true;
    }

    /// <summary>Whether the key went down since the last frame (held now or already let go).</summary>
    public bool WasPressed(KeyboardKey key)
    {
        if (!_captured) Capture();
        if (Raylib.IsKeyPressed(key)) return true;
        foreach (var k in _pressedKeys.AsSpan(0, _pressedCount))
            if (k == key) return true;
        return false;
    }

    public void Sample(RawInput into)
    {
        if (!_captured) Capture();
        _captured = false;

        var mouse = Raylib.GetMousePosition();
        if (_lostClick) mouse = _display!.Pointer - Raylib.GetWindowPosition();
        into.MousePosition = mouse;
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left) || _mousePressed || _lostClick;
        if (mouseDown) into.AddContact(MouseContactId, mouse);

        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            var at = Raylib.GetTouchPosition(i);
            if (IsMouseEcho(at, mouse, mouseDown)) continue;
            into.AddContact(FirstTouchId + Raylib.GetTouchPointId(i), at);
        }

        WindowKeys.Apply(into, s_isKeyDown, _pressedKeys.AsSpan(0, _pressedCount));
        foreach (var c in _typed.AsSpan(0, _typedCount)) TypedCodepoint.AddTo(into, c);
    }

    public void Dispose() => _display?.Dispose();

    /// <summary>Whether a screen point lies on the window's inside.</summary>
    private static bool IsOverWindow(Vector2 screen)
    {
        var p = screen - Raylib.GetWindowPosition();
        return p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    internal static bool IsMouseEcho(Vector2 touch, Vector2 mouse, bool mouseDown) =>
        mouseDown && Vector2.DistanceSquared(touch, mouse) <= EchoDistance * EchoDistance;
}

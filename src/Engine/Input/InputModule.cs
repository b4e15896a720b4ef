using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>
/// This frame's input, sampled first thing in the frame from <see cref="Source"/>: touches (the
/// mouse is one of them), keys, typed text and the floating joystick.
/// </summary>
public sealed class InputModule : WorldModule
{
    /// <summary>Before every other module, so the UI and the game read this frame's input.</summary>
    public const int ModuleOrder = -1000;

    private readonly RawInput _raw = new();
    private readonly TouchTracker _touches = new();

    public override int Order => ModuleOrder;

    /// <summary>The platform's input; none means no fingers and no keys.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Asked once per new touch whether it starts over the UI (the UI module installs itself).</summary>
    public IPointerBlocker? PointerBlocker { get; set; }

    /// <summary>Set while a text field has the keyboard, so typing does not also walk.</summary>
    public bool KeyboardCaptured { get; set; }

    public KeyboardState Keyboard { get; } = new();
    public FloatingJoystick Joystick { get; } = new();

    public ReadOnlySpan<Touch> Touches => _touches.Touches;
    public int TouchCount => _touches.Touches.Length;
    public Touch GetTouch(int index) => _touches.Touches[index];
    public Vector2 MousePosition { get; private set; }

    public bool TryGetTouch(int id, out Touch touch)
    {
        var all = _touches.Touches;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Id != id) continue;
            touch = all[i];
            return true;
        }
        touch = default;
        return false;
    }

    public bool IsKeyDown(Key key) => Keyboard.IsKeyDown(key);
    public bool WasKeyPressed(Key key) => Keyboard.WasKeyPressed(key);
    public bool WasKeyReleased(Key key) => Keyboard.WasKeyReleased(key);
    public ReadOnlySpan<char> TypedCharacters => Keyboard.TypedCharacters;

    protected internal override void SampleInput()
    {
        _raw.Clear();
        Source?.Sample(_raw);
        MousePosition = _raw.MousePosition;
        _touches.Update(_raw, PointerBlocker);
        Keyboard.Update(_raw);
        Joystick.Tick(_touches.Touches, Keyboard, KeyboardCaptured);
    }

    /// <summary>A paused or unfocused application gets no stale fingers or keys back.</summary>
    protected internal override void ApplicationPause(bool paused)
    {
        if (!paused) return;
        _touches.Clear();
        Keyboard.Clear();
        Joystick.Release();
    }
}

using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>
/// The on-screen stick of phone games: a press that does not start over the UI puts the base under
/// the finger, the knob follows the finger within <see cref="Radius"/>, and the direction is the
/// knob's offset over the radius (x right, y up the screen, length at most 1). Held direction keys
/// override it. Ticked by the input module.
/// </summary>
public sealed class FloatingJoystick
{
    private const int NoTouch = int.MinValue;
    private int _touchId = NoTouch;
    private bool _enabled = true;

    /// <summary>Knob travel in screen pixels.</summary>
    public float Radius { get; set; } = 120f;

    /// <summary>Pushes shorter than this fraction of the radius read as no input.</summary>
    public float DeadZone { get; set; } = 0.05f;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value)
            {
                Release();
                FromKeyboard = false;
            }
        }
    }

    /// <summary>Current direction, from keys or the stick; zero without input.</summary>
    public Vector2 Direction { get; private set; }
    public bool HasInput => Direction.LengthSquared() >= 1e-10f;

    /// <summary>True while a finger drives the stick: the host draws it then.</summary>
    public bool Visible => _touchId != NoTouch;
    public Vector2 BasePosition { get; private set; }
    public Vector2 KnobPosition { get; private set; }

    /// <summary>True when this frame's direction came from the keyboard.</summary>
    public bool FromKeyboard { get; private set; }

    internal void Tick(ReadOnlySpan<Touch> touches, KeyboardState keys, bool keyboardCaptured)
    {
        if (!_enabled)
        {
            Direction = Vector2.Zero;
            FromKeyboard = false;
            return;
        }

        var stick = TrackTouch(touches);
        var fromKeys = Vector2.Zero;
        FromKeyboard = !keyboardCaptured && KeyboardDirection.TryRead(keys, out fromKeys);
        Direction = FromKeyboard ? fromKeys : stick;
    }

    private Vector2 TrackTouch(ReadOnlySpan<Touch> touches)
    {
        if (_touchId != NoTouch)
        {
            int i = IndexOf(touches, _touchId);
            if (i < 0 || touches[i].Phase == TouchPhase.Ended)
            {
                Release();
                return Vector2.Zero;
            }
            return Follow(touches[i].Position);
        }

        for (int i = 0; i < touches.Length; i++)
        {
            var t = touches[i];
            if (t.Phase != TouchPhase.Began || t.StartedOverUI) continue;
            _touchId = t.Id;
            BasePosition = t.Position;
            return Follow(t.Position);
        }
        return Vector2.Zero;
    }

    private Vector2 Follow(Vector2 finger)
    {
        float radius = MathF.Max(Radius, 1e-3f);
        var offset = finger - BasePosition;
        float length = offset.Length();
        if (length > radius) offset *= radius / length;
        KnobPosition = BasePosition + offset;

        var direction = new Vector2(offset.X, -offset.Y) / radius;
        return direction.Length() < DeadZone ? Vector2.Zero : direction;
    }

    /// <summary>Lets go of the finger at once (hidden joystick, pause).</summary>
    public void Release()
    {
        _touchId = NoTouch;
        Direction = Vector2.Zero;
        KnobPosition = BasePosition;
    }

    private static int IndexOf(ReadOnlySpan<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }
}

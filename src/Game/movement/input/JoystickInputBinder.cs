using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;

/// <summary>
/// Copies the on-screen joystick into the shared input every frame. Enabling or disabling it clears
/// the input, so a hidden joystick leaves no stale push behind.
/// </summary>
public sealed class JoystickInputBinder : Component
{
    /// <summary>The stick to read; none takes the world's own floating joystick.</summary>
    internal FloatingJoystick? _joystick;
    internal JoystickInputSO? _input;

    public JoystickInputSO? Input => _input;

    protected override void Awake()
    {
        _joystick ??= World.GetModule<InputModule>().Joystick;
        if (_input is null) Log.Error($"{nameof(JoystickInputBinder)} on '{Name}' has no input asset to write.", this);
    }

    protected override void OnEnable() => _input?.UpdateInput(Vector2.Zero);

    protected override void OnDisable() => _input?.UpdateInput(Vector2.Zero);

    protected override void Update()
    {
        if (_input is not null && _joystick is not null) _input.UpdateInput(_joystick.Direction);
    }
}

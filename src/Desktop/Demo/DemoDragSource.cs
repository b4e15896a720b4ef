using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.Demo;

/// <summary>Feeds <see cref="DemoDrag"/> as one more finger, on top of the real input.</summary>
internal sealed class DemoDragSource : IInputSource
{
    /// <summary>Clear of the mouse's and the real touches' ids.</summary>
    public const int FingerId = 100;

    private readonly World _world;
    private readonly IInputSource? _inner;
    private readonly UIScreen _screen;
    private readonly FloatingJoystick _joystick;
    private readonly ScriptedInputSource _finger = new();
    private double _start = double.NaN;

    public DemoDragSource(World world, IInputSource? inner)
    {
        _world = world;
        _inner = inner;
        _screen = world.GetModule<UIModule>().Screen;
        _joystick = world.GetModule<InputModule>().Joystick;
    }

    public void Sample(RawInput into)
    {
        double now = _world.Time.UnscaledTime;
        if (double.IsNaN(_start)) _start = now;
        var at = DemoDrag.FingerAt(now - _start, _screen.Width, _screen.Height, _joystick.Radius);
        if (at is { } p) _finger.MoveTo(p, FingerId);
        else _finger.Release(FingerId);
        _finger.Sample(into);
        _inner?.Sample(into); // after the script, so the real mouse position wins
    }
}

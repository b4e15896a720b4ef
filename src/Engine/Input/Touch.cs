using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>One finger (or the mouse as one finger) in screen pixels, origin top-left, y down.</summary>
public readonly record struct Touch(
    int Id,
    TouchPhase Phase,
    Vector2 Position,
    Vector2 Delta,
    Vector2 StartPosition,
    bool StartedOverUI)
{
    public bool IsDown => Phase != TouchPhase.Ended;
}

namespace Shoreline.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger (or mouse button) went down this frame.</summary>
    Began,
    /// <summary>Still down and moved since the last frame.</summary>
    Moved,
    /// <summary>Still down, same place as the last frame.</summary>
    Stationary,
    /// <summary>Lifted this frame; the touch is reported once more with its last position.</summary>
    Ended,
}

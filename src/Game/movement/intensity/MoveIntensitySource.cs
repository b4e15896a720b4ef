using Shoreline.Engine;

/// <summary>
/// Tells other parts (stack sway, wallet pausing, animation) how hard a character is moving,
/// without them knowing which controller moves it.
/// </summary>
public abstract class MoveIntensitySource : Component
{
    public abstract float MoveIntensity { get; }
}

using Shoreline.Engine;

/// <summary>Something that makes sea stars wriggle when it steps on them; only the player's steps are heard.</summary>
public sealed class SeaStarStepper : Component
{
    public bool IsPlayer { get; internal set; }
}

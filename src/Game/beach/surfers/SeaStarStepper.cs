using Shoreline.Engine;

/// <summary>Something that makes sea stars wriggle when it steps on them; only the player's steps are heard.</summary>
public sealed class SeaStarStepper : Component
{
    internal bool _isPlayer;

    public bool IsPlayer => _isPlayer;
}

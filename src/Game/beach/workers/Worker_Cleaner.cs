using QuorGames;
using Shoreline.Engine;

/// <summary>The ability to clean: standing in a dirty object's volume adds <see cref="CleaningSpeed"/> clean level per second.</summary>
public sealed class Worker_Cleaner : Component
{
    internal FloatReference _cleaningSpeed = new() { _value = 0.5f };

    internal bool _isPlayer;

    /// <summary>The player's own cleaner; cleaning feedback (sounds, pulses, the bar growing) is for the player only.</summary>
    public bool IsPlayer => _isPlayer;

    public float CleaningSpeed => _cleaningSpeed.Value;
}

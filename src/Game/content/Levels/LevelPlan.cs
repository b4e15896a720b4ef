/// <summary>
/// What a level file gives the scaffold: its unlock entries, the database subsystems its loader
/// downloads, its managers and its body. The scaffold decides the order they are built in.
/// </summary>
internal sealed record LevelPlan
{
    /// <summary>The entries of the level's unlockable database, read from the level's declarations.</summary>
    public required IReadOnlyList<UnlockDeclaration> Unlocks { get; init; }

    /// <summary>Data assets or components the level's subsystems loader downloads at creation; each must be a database subsystem.</summary>
    public IReadOnlyList<object> Subsystems { get; init; } = [];

    /// <summary>Experience paid out when entries of this beach unlock.</summary>
    public IReadOnlyList<XpReward> XpRewards { get; init; } = [];

    /// <summary>What reaching each player level unlocks on this beach.</summary>
    public IReadOnlyList<XpUnlock> LevelUps { get; init; } = [];

    /// <summary>The level's own managers, built after the ones every level has and before its body.</summary>
    public Action<SceneBuilder>? Managers { get; init; }

    /// <summary>Everything the level places.</summary>
    public required Action<SceneBuilder> Body { get; init; }
}

namespace QuorGames.CombatSystem;

/// <summary>The numbers a unit can have; each unit carries at most one stat of each.</summary>
public enum UnitStatType
{
    /// <summary>Integer.</summary>
    MaxHealth = 0,

    /// <summary>Float, health per second.</summary>
    HealthRegen = 1,

    /// <summary>Integer.</summary>
    AttackDamage = 2,

    /// <summary>Float.</summary>
    AttackSpeed = 3,

    /// <summary>Float, world units per second.</summary>
    MoveSpeed = 4,

    /// <summary>Integer: how many objects the unit's stack holds.</summary>
    StackCapacity = 5,

    /// <summary>Float; cleaners read their own speed reference instead.</summary>
    CleaningSpeed = 6,
}

namespace QuorGames.CombatSystem;

/// <summary>How a modifier changes its stat. Every additive modifier applies before every multiplicative one.</summary>
public enum UnitStatModifierType
{
    Additive = 0,
    Multiplicative = 1,
}

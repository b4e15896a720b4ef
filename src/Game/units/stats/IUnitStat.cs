using QuorGames.CombatSystem;

namespace QuorGames.CombatSystem.Stats;

/// <summary>A unit's stat as its unit drives it: set up at the unit's creation, ticked every frame, released at its end.</summary>
public interface IUnitStat : IDisposable
{
    void Initialize();

    /// <summary>Counts down the applied modifiers.</summary>
    void Tick();
}

/// <summary>A stat with a value of <typeparamref name="TValue"/> that modifiers change.</summary>
public interface IUnitStat<TValue> : IUnitStat
{
    TValue Value { get; }
    void AddModifier(UnitStatModifier<TValue> modifier);
    void RemoveModifier(UnitStatModifier<TValue> modifier);
}

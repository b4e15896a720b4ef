using QuorGames.CombatSystem;

namespace QuorGames.CombatSystem.Stats;

/// <summary>A unit stat of one value type: read its value, or listen to its changes.</summary>
[Serializable]
public abstract class UnitStat<TValue> : IUnitStat<TValue>
{
    /// <summary>Raised with the new value after each change.</summary>
    public event Action<TValue>? ValueChanged;

    public virtual TValue Value => default!;

    public abstract void AddModifier(UnitStatModifier<TValue> modifier);
    public abstract void RemoveModifier(UnitStatModifier<TValue> modifier);
    public abstract void Initialize();
    public abstract void Tick();
    public abstract void Dispose();

    protected void InvokeValueChanged(TValue value) => ValueChanged?.Invoke(value);

    public static implicit operator TValue(UnitStat<TValue> stat) => stat.Value;
}

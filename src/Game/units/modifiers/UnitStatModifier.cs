using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

namespace QuorGames.CombatSystem;

/// <summary>
/// A modifier of a stat with values of <typeparamref name="TValue"/>. A template (on a pickup, say)
/// is never applied itself: each application makes a copy bound to one unit and its stat, which
/// lasts its lifetime from then on and then takes itself off.
/// </summary>
[Serializable]
public abstract class UnitStatModifier<TValue> : IUnitStatModifier
{
    public UnitStatType TargetUnitStatType;

    /// <summary>Add or multiply.</summary>
    public virtual UnitStatModifierType Type { get; set; }

    /// <summary>Amount added, or the factor.</summary>
    public TValue ModifierValue = default!;

    /// <summary>Remaining lifetime, seconds; a copy starts with its template's.</summary>
    internal float _time = 2f;

    [NonSerialized] private Unit? _unit;
    [NonSerialized] private IUnitStatModifier? _original;

    public virtual Unit? Unit => _unit;
    public virtual IUnitStatModifier? Original => _original;
    public bool IsOriginal => _original is null;

    /// <summary>Seconds an applied copy lasts (on a template), or has left (on a copy).</summary>
    public float RemainingTime
    {
        get => _time;
        set => _time = value;
    }

    public abstract void ModifyValue(ref TValue value);

    public virtual UnitStat<TValue>? GetTargetUnitStat(Unit unit) => unit.GetStat<TValue>(TargetUnitStatType);

    public virtual IUnitStatModifier? AddTo(Unit unit)
    {
        if (!IsOriginal)
        {
            Log.Error("unable to add modifier that is not original");
            return null;
        }
        var copy = Clone();
        return copy.ApplyTo(unit) ? copy : null;
    }

    /// <summary>Binds this copy to <paramref name="unit"/> and puts it on the unit's stat; false when the unit has no such stat.</summary>
    public virtual bool ApplyTo(Unit unit)
    {
        _unit = unit;
        return OnApplyToUnit(unit);
    }

    protected virtual bool OnApplyToUnit(Unit unit)
    {
        var stat = GetTargetUnitStat(unit);
        if (stat is null)
        {
            // Nothing to change: the copy is dropped rather than left half applied.
            Log.Error($"unable to apply modifier to '{unit.Name}': it has no {TargetUnitStatType} stat of {typeof(TValue).Name}", unit);
            _unit = null;
            return false;
        }
        stat.AddModifier(this);
        return true;
    }

    protected virtual void OnRemoveFromUnit(Unit unit) => GetTargetUnitStat(unit)?.RemoveModifier(this);

    /// <summary>A copy of every designer value, made from this template.</summary>
    public virtual UnitStatModifier<TValue> Clone()
    {
        var copy = (UnitStatModifier<TValue>)MemberwiseClone();
        copy._original = this;
        copy._unit = null;
        return copy;
    }

    public virtual void Tick()
    {
        var unit = _unit;
        if (IsOriginal || unit is null) return;
        _time -= unit.World.Time.DeltaTime;
        if (_time <= 0f) OnRemoveFromUnit(unit);
    }
}

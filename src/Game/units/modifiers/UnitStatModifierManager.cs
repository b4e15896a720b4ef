using Shoreline.Engine;

namespace QuorGames.CombatSystem;

/// <summary>Applies modifiers to the unit on its object and counts every applied one down each frame.</summary>
public sealed class UnitStatModifierManager : Component
{
    [NonSerialized] private Unit? _unit;

    protected override void Awake()
    {
        _unit = GetComponent<Unit>();
        if (_unit is null) Log.Error($"{nameof(UnitStatModifierManager)} on '{Name}' has no unit beside it.", this);
    }

    /// <summary>Applies a copy of the template to the unit; returns the copy, or none.</summary>
    public IUnitStatModifier? AddModifier(IUnitStatModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        return _unit is null ? null : modifier.AddTo(_unit);
    }

    protected override void Update()
    {
        if (_unit is null) return;
        var stats = _unit.EnumerateStats();
        for (int i = 0; i < stats.Count; i++) stats[i].Tick();
    }
}

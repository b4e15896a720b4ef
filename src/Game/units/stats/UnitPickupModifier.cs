using QuorGames.CombatSystem;
using Shoreline.Engine;

namespace QuorGames.CombatSystem.Stats;

/// <summary>A pickup on a trigger volume: a unit that walks in gets a copy of its modifier, and the pickup may vanish.</summary>
public sealed class UnitPickupModifier : Component
{
    internal IUnitStatModifier? _modifier;
    internal bool _destroySelf;

    [NonSerialized] private bool _taken;

    protected override void OnTriggerEnter(Component other)
    {
        if (_modifier is null || _taken) return;
        var unit = other.GetComponent<Unit>();
        if (unit is null) return;
        unit.AddStatModifier(_modifier);
        if (!_destroySelf) return;
        // Gone at the end of the frame; nobody else gets it in the meantime.
        _taken = true;
        Destroy(GameObject);
    }
}

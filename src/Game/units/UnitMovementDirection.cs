/*
 * Looks up the unit's MoveSpeed stat once and keeps the stat rather than its number, so each speed
 * read gets the stat's current value.
 */
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

namespace QuorGames.CombatSystem;

/// <summary>The direction-driven mover of a unit: its base speed is the unit's move speed stat, and it moves only while the unit lives.</summary>
public sealed class UnitMovementDirection : CharacterControllerDirectionBase
{
    internal Unit? _unit;
    [NonSerialized] private UnitStat<float>? _moveSpeedCached;
    [NonSerialized] private bool _lookedUp;

    public override float BaseMoveSpeed => MoveSpeedStat?.Value ?? 0f;

    private UnitStat<float>? MoveSpeedStat
    {
        get
        {
            if (_lookedUp) return _moveSpeedCached;
            _unit ??= IsAttached ? GetComponent<Unit>() : null;
            // Leaves _lookedUp unset, so a later read tries again. A unit without the stat does
            // set it, so the error is logged once and the speed stays 0.
            if (_unit is null) return null;
            _lookedUp = true;
            _moveSpeedCached = _unit.GetStat<float>(UnitStatType.MoveSpeed);
            if (_moveSpeedCached is null) Log.Error($"{nameof(UnitMovementDirection)} on '{Name}' finds no {UnitStatType.MoveSpeed} stat; it stands still.", this);
            return _moveSpeedCached;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _unit ??= GetComponent<Unit>();
    }

    protected override void Update()
    {
        // With no unit found the base update still runs, at base speed 0.
        if (_unit is null || _unit.IsAlive) base.Update();
    }
}

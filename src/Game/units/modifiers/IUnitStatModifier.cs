namespace QuorGames.CombatSystem;

/// <summary>A temporary change to one stat of a unit, of any value type.</summary>
public interface IUnitStatModifier
{
    UnitStatModifierType Type { get; }

    /// <summary>The unit an applied copy works on; none for a template.</summary>
    Unit? Unit { get; }

    /// <summary>The template an applied copy was made from; none for a template.</summary>
    IUnitStatModifier? Original { get; }

    /// <summary>Applies a copy of this template to <paramref name="unit"/> and returns it; none when nothing was applied.</summary>
    IUnitStatModifier? AddTo(Unit unit);

    /// <summary>Counts an applied copy's lifetime down by the frame time.</summary>
    void Tick();
}

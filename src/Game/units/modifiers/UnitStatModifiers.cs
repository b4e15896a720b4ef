namespace QuorGames.CombatSystem;

// The concrete modifiers set on templates; each only does the arithmetic of its value type.

[Serializable]
public sealed class UnitStatModifierInt : UnitStatModifier<int>
{
    public override void ModifyValue(ref int value) => value = Type switch
    {
        UnitStatModifierType.Additive => value + ModifierValue,
        UnitStatModifierType.Multiplicative => value * ModifierValue,
        _ => value,
    };
}

[Serializable]
public sealed class UnitStatModifierFloat : UnitStatModifier<float>
{
    public override void ModifyValue(ref float value) => value = Type switch
    {
        UnitStatModifierType.Additive => value + ModifierValue,
        UnitStatModifierType.Multiplicative => value * ModifierValue,
        _ => value,
    };
}

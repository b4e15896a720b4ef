/*
 * Builds units, stats and modifier templates for the stat and pickup tests, writing straight into
 * the fields that hold their configuration. Runner is the usual entry: it makes the stats and
 * passes them to Unit, which puts the unit and its modifier manager on one new object. Speed and
 * Capacity make templates aimed at the two stats a runner has.
 */
using QuorGames;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Units;

/// <summary>Units with stats of given bases, and modifier templates, for the stat tests.</summary>
internal static class UnitFixture
{
    /// <summary>
    /// Without an asset the stat uses the given value. With one, _useValue is false and the base
    /// comes from the asset, so the number passed is ignored.
    /// </summary>
    public static UnitStatFloat FloatStat(float value, FloatAsset? asset = null) =>
        new() { BaseValue = new FloatReference { _value = value, _useValue = asset is null, _assetReference = asset } };

    public static UnitStatInt IntStat(int value) => new() { BaseValue = new IntReference { _value = value } };

    /// <summary>A live unit with a modifier manager; <paramref name="stats"/> pairs each type with its stat.</summary>
    public static Unit Unit(string name, params (UnitStatType Type, IUnitStat Stat)[] stats)
    {
        var go = new GameObject(name);
        var unit = go.AddComponent<Unit>(u => u._statsByType = [.. stats.Select(s => new Unit.TypedStat { Type = s.Type, Stat = s.Stat })]);
        go.AddComponent<UnitStatModifierManager>();
        return unit;
    }

    /// <summary>
    /// The default name also appears in an error text that a stat test expects, so changing it
    /// breaks that test.
    /// </summary>
    public static Unit Runner(string name = "runner", float moveSpeed = 10f, int capacity = 10) =>
        Unit(name, (UnitStatType.MoveSpeed, FloatStat(moveSpeed)), (UnitStatType.StackCapacity, IntStat(capacity)));

    public static UnitStatModifierFloat Speed(UnitStatModifierType type, float value, float time = 2f) =>
        new() { TargetUnitStatType = UnitStatType.MoveSpeed, Type = type, ModifierValue = value, _time = time };

    public static UnitStatModifierInt Capacity(UnitStatModifierType type, int value, float time = 2f) =>
        new() { TargetUnitStatType = UnitStatType.StackCapacity, Type = type, ModifierValue = value, _time = time };

    /// <summary>
    /// GetStat returns null when the unit has no float MoveSpeed stat, and this then throws, as the
    /// exclamation mark only quiets the compiler.
    /// </summary>
    public static float MoveSpeed(this Unit unit) => unit.GetStat<float>(UnitStatType.MoveSpeed)!.Value;
}

/*
 * Exercises unit stats and their timed modifiers: how a value is computed, how long a modifier
 * counts, and what is logged when a request cannot be met. Most tests build a unit with the
 * fixture's helpers, pass a template to AddStatModifier and read the value or the ValueChanged
 * reports. The unit works with a copy that carries its own remaining time, so tests of expiry step
 * the world to move the clock. Several errors are compared with their full text, so rewording a
 * message breaks tests here.
 */
using QuorGames;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static QuorGames.CombatSystem.UnitStatModifierType;
using static Shoreline.Game.Tests.Units.UnitFixture;

namespace Shoreline.Game.Tests.Units;

public class UnitStatTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with its own
    /// world and no units from another.
    /// </summary>
    private readonly World _world = TestWorld.Create();

    [Theory]
    // Additive amounts sum before every factor applies, whatever order they came in.
    [InlineData(new[] { Additive, Multiplicative }, new[] { 5f, 2f }, 30f)]
    [InlineData(new[] { Multiplicative, Additive }, new[] { 2f, 5f }, 30f)]
    [InlineData(new[] { Multiplicative, Multiplicative }, new[] { 2f, 3f }, 60f)]
    [InlineData(new[] { Multiplicative, Additive, Multiplicative, Additive }, new[] { 2f, 1f, 0.5f, 4f }, 15f)]
    public void Modifiers_add_then_multiply_the_base(UnitStatModifierType[] types, float[] values, float expected)
    {
        var unit = Runner(moveSpeed: 10f);
        // The last row gives (10 + 1 + 4) × 2 × 0.5 = 15. In the second row, applying the
        // modifiers as they arrive would give 10 × 2 + 5 = 25 instead of (10 + 5) × 2 = 30.
        for (int i = 0; i < types.Length; i++) unit.AddStatModifier(Speed(types[i], values[i]));
        Assert.Equal(expected, unit.MoveSpeed(), 4);
    }

    [Fact]
    public void An_applied_copy_expires_after_its_lifetime_and_the_value_falls_back()
    {
        var unit = Runner(moveSpeed: 10f);
        unit.AddStatModifier(Speed(Multiplicative, 2f, time: 1f));
        unit.AddStatModifier(Speed(Multiplicative, 3f, time: 3f));
        var changes = new List<float>();
        // Subscribing after both modifiers are in keeps their own changes out of the list, which
        // then holds just the two expiries.
        unit.GetStat<float>(UnitStatType.MoveSpeed)!.ValueChanged += changes.Add;
        Assert.Equal(60f, unit.MoveSpeed());

        //  0s ------ 1s ------ 2s ------ 3s
        //  x2 ×3     x2 ends             x3 ends
        _world.StepSeconds(0.95f);
        Assert.Equal(60f, unit.MoveSpeed());
        // This brings the total to 1.05 s, just past the end of the factor 2, leaving 10 × 3 = 30.
        _world.StepSeconds(0.1f);
        Assert.Equal(30f, unit.MoveSpeed());
        _world.StepSeconds(1.9f);
        Assert.Equal(30f, unit.MoveSpeed());
        // The clock goes from 2.95 s to 3.05 s, across the end of the factor 3, so the base of 10
        // is back.
        _world.StepSeconds(0.1f);
        Assert.Equal(10f, unit.MoveSpeed());
        Assert.Equal([30f, 10f], changes);
    }

    [Fact]
    public void An_integer_stat_multiplied_by_zero_is_zero_until_the_modifier_expires()
    {
        var unit = Runner(capacity: 7);
        var capacity = unit.GetStat<int>(UnitStatType.StackCapacity)!;
        // Zero has to count as a real factor: 7 × 0 = 0, not a modifier to be skipped as empty.
        unit.AddStatModifier(Capacity(Multiplicative, 0));
        Assert.Equal(0, capacity.Value);
        _world.StepSeconds(1.9f);
        // The cast reads the stat through its conversion to int, which must agree with Value.
        Assert.Equal(0, (int)capacity);
        // The total is now 2.1 s, past the 2 second lifetime that the fixture gives by default.
        _world.StepSeconds(0.2f);
        Assert.Equal(7, capacity.Value);
    }

    [Fact]
    public void One_template_gives_each_unit_its_own_copy()
    {
        var template = Speed(Additive, 5f, time: 1f);
        var first = Runner("first", moveSpeed: 10f);
        var firstCopy = first.AddStatModifier(template);
        _world.StepSeconds(0.5f);
        // The second unit takes the template half a second later, so its copy must end half a
        // second after the first one.
        var second = Runner("second", moveSpeed: 2f);
        var secondCopy = second.AddStatModifier(template);

        Assert.NotSame(firstCopy, secondCopy);
        Assert.Same(template, firstCopy!.Original);
        Assert.Same(second, secondCopy!.Unit);
        Assert.True(template.IsOriginal);
        Assert.Equal(1f, template.RemainingTime); // a template is never counted down

        // At 1.1 s the first copy has ended, while the second is 0.6 s old and still gives 2 + 5 =
        // 7. A shared countdown would have ended both.
        _world.StepSeconds(0.6f);
        Assert.Equal(10f, first.MoveSpeed());
        Assert.Equal(7f, second.MoveSpeed());
        _world.StepSeconds(0.5f);
        Assert.Equal(2f, second.MoveSpeed());
    }

    [Fact]
    public void A_copy_cannot_be_added_again()
    {
        var unit = Runner(moveSpeed: 10f);
        var copy = unit.AddStatModifier(Speed(Additive, 5f))!;
        // AddStatModifier takes templates only. Given an applied copy it logs, returns null and
        // leaves the value at 10 + 5 = 15 rather than 20.
        Assert.Null(unit.AddStatModifier(copy));
        Assert.Equal(15f, unit.MoveSpeed());
        Assert.Equal(["unable to add modifier that is not original"], _world.Errors());
    }

    [Fact]
    public void A_change_of_the_base_asset_recomputes_with_the_modifiers()
    {
        var asset = new FloatAsset { _value = 4f };
        // The base of 0 is ignored because an asset is given, so the stat starts from 4 and stands
        // at 6 once the factor 1.5 is added.
        var unit = Unit("upgraded", (UnitStatType.MoveSpeed, FloatStat(0f, asset)));
        unit.AddStatModifier(Speed(Multiplicative, 1.5f));
        var changes = new List<float>();
        unit.GetStat<float>(UnitStatType.MoveSpeed)!.ValueChanged += changes.Add;

        // Assigning Value, unlike filling _value above, reaches the stat that follows the asset.
        // It recomputes 6 × 1.5 = 9 and reports once.
        asset.Value = 6f;

        Assert.Equal(9f, unit.MoveSpeed());
        Assert.Equal([9f], changes);
    }

    [Fact]
    public void A_destroyed_unit_stops_following_its_base_asset()
    {
        var asset = new FloatAsset { _value = 4f };
        var stat = FloatStat(0f, asset);
        var unit = Unit("gone", (UnitStatType.MoveSpeed, stat));
        int changes = 0;
        stat.ValueChanged += _ => changes++;
        EngineObject.Destroy(unit.GameObject);
        // The frame lets the destruction take effect before the asset changes.
        _world.Step(frames: 1);

        // A stat still attached to the asset would report here. The handler was added to the stat
        // itself, so it can count even though the unit is gone.
        asset.Value = 8f;
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Reading_a_stat_before_it_is_set_up_logs_and_yields_zero()
    {
        // No unit owns this stat, so nothing has called Initialize, and reading it gives 0 in
        // place of the base 5.
        var stat = FloatStat(5f);
        Assert.Equal(0f, stat.Value);
        Assert.Equal(["You are trying to access value of uninitialized unit stat"], _world.Errors());
        stat.Initialize();
        Assert.Equal(5f, stat.Value);
    }

    [Fact]
    public void Asking_for_a_missing_stat_is_silent_and_for_the_wrong_value_type_logs()
    {
        var unit = Runner();
        Assert.Null(unit.GetStat<float>(UnitStatType.MaxHealth));
        Assert.Empty(_world.Errors());

        // The unit does have MoveSpeed, but as a float stat. Asking for it as int also returns
        // null, and this time an error is logged, so callers can tell a wrong type from a missing
        // stat.
        Assert.Null(unit.GetStat<int>(UnitStatType.MoveSpeed));
        Assert.Equal(["unable to cast stat of type UnitStatFloat to UnitStat"], _world.Errors());
    }

    [Theory]
    [InlineData(UnitStatType.MaxHealth)] // the unit has none
    [InlineData(UnitStatType.StackCapacity)] // the unit's is an integer stat
    public void A_modifier_for_a_stat_the_unit_cannot_take_is_logged_and_applies_nothing(UnitStatType target)
    {
        var unit = Runner(moveSpeed: 10f, capacity: 3);
        var template = new UnitStatModifierFloat { TargetUnitStatType = target, Type = Additive, ModifierValue = 5f };

        Assert.Null(unit.AddStatModifier(template));
        // Running on for three seconds shows that the refused modifier neither takes effect nor
        // changes a stat later.
        _world.StepSeconds(3f);

        // Contains is used with the start of the message, so the test allows other errors beside
        // it and any ending.
        Assert.Contains(_world.Errors(), e => e.StartsWith("unable to apply modifier to 'runner'", StringComparison.Ordinal));
        Assert.Equal(10f, unit.MoveSpeed());
        Assert.Equal(3, unit.GetStat<int>(UnitStatType.StackCapacity)!.Value);
    }

    [Fact]
    public void A_repeated_stat_type_is_logged_and_the_first_kept()
    {
        var unit = Unit("twice", (UnitStatType.MoveSpeed, FloatStat(3f)), (UnitStatType.MoveSpeed, FloatStat(9f)));
        // The order in the list decides: the first entry, with base 3, wins and the one with 9 is
        // dropped instead of replacing it or adding to it.
        Assert.Equal(3f, unit.MoveSpeed());
        Assert.Single(unit.EnumerateStats());
        Assert.Equal(["Unit 'twice' has more than one MoveSpeed stat; the first one is kept."], _world.Errors());
    }

    [Fact]
    public void An_instantiated_unit_gets_stats_of_its_own()
    {
        var template = Runner("template", moveSpeed: 5f);
        // The template here is a live unit, so the copy must build its own stats. With shared ones
        // the added 1 would raise both units to 6.
        var copy = GameObject.Instantiate(template);
        copy.AddStatModifier(Speed(Additive, 1f));

        Assert.NotSame(template.GetStat<float>(UnitStatType.MoveSpeed), copy.GetStat<float>(UnitStatType.MoveSpeed));
        Assert.Equal(6f, copy.MoveSpeed());
        Assert.Equal(5f, template.MoveSpeed());
    }

    [Fact]
    public void A_unit_dies_once()
    {
        var unit = Runner();
        int died = 0;
        unit.Died += () => died++;
        Assert.True(unit.IsAlive);

        unit.SetAlive(false);
        // The repeated call finds the unit already dead and must not raise Died a second time.
        unit.SetAlive(false);

        Assert.True(unit.IsDead);
        Assert.Equal(1, died);
    }
}

/*
 * Checks how a unit's carried column accepts, refuses and gives up objects. The holder reads its
 * limit from the unit's capacity stat, which points at the shared _capacity asset, so a test
 * changes the limit by writing to that asset, even while objects are held. The holder announces
 * changes through two events, one for being full and one for the count, and the capacity notice
 * follows the full state. Tests step the world once after building a holder, before they use it.
 */
using System.Numerics;
using QuorGames;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Economy.ResourceFixture;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Economy;

public class ResourceStackHolderTests
{
    private sealed class Notice : Component, INotificationDisplay
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The height is recorded at the moment of the call, so a notice moved only after being
        /// shown would fail. The invariant culture keeps the decimal point the same on machines
        /// with other regional settings.
        /// </summary>
        public void Show() => Calls.Add("show at " + Transform.LocalPosition.Y.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        public void Hide() => Calls.Add("hide");
    }

    private readonly World _world = NewWorld();
    private readonly ResourceFixture _kinds = new();
    private readonly IntAsset _capacity = new() { _value = 3 };

    /// <summary>A unit carrying a column whose capacity follows <see cref="_capacity"/>.</summary>
    private ResourceStackHolder Holder(bool oneKind = false, bool withCapacity = true)
    {
        var go = new GameObject("carrier");
        // With _useValue off the stat follows the asset and not a fixed number, which is what lets
        // a later write to _capacity reach the holder.
        var stat = new UnitStatInt { BaseValue = new IntReference { _useValue = false, _assetReference = _capacity } };
        var unit = go.AddComponent<Unit>(u => u._statsByType = withCapacity ? [new Unit.TypedStat { Type = UnitStatType.StackCapacity, Stat = stat }] : []);
        var column = go.AddComponent<SingleColumnResourceStack>(c =>
        {
            c._receiveAnimationSettings = Glide(0.1f);
            // Each slot lies 0.1 above the one below it; the expected height of the full notice
            // depends on this.
            c._objectOffset = new Vector3(0f, 0.1f, 0f);
        });
        return go.AddComponent<ResourceStackHolder>(h =>
        {
            h._unit = unit;
            h._stack = column;
            h._allowOnlyOneType = oneKind;
        });
    }

    private static List<string> Watch(ResourceStackHolder holder)
    {
        var log = new List<string>();
        // Handlers read the holder's state while the event is being raised, so the log also proves
        // that the state is updated before listeners hear of it.
        holder.CapacityReachedChanged += () => log.Add(holder.IsMaxCapacity ? "full" : "not full");
        holder.ObjectCountChanged += () => log.Add("count " + holder.ObjectCount);
        return log;
    }

    [Fact]
    public void A_holder_turns_full_with_its_units_capacity_and_a_raised_capacity_clears_it_once()
    {
        var holder = Holder();
        _world.Step(frames: 1);
        var log = Watch(holder);

        for (int i = 0; i < 3; i++) holder.ReceiveObject(_kinds.Bill(1));
        // The full event comes before the count event of the same arrival.
        Assert.Equal(["count 1", "count 2", "full", "count 3"], log);
        Assert.False(holder.CanReceiveType(_kinds.Money));

        log.Clear();
        _capacity.Value = 5;
        // A capacity change raises the count event too, although the count is still 3.
        Assert.Equal(["not full", "count 3"], log);
        Assert.Equal(5, holder.Capacity);
        Assert.True(holder.CanReceiveType(_kinds.Money));

        log.Clear();
        // Lowering the limit below the three held objects drops none of them; the holder only
        // turns full again.
        _capacity.Value = 2;
        holder.ClearStack();
        Assert.Equal(["full", "count 3", "not full", "count 0"], log);
    }

    /// <summary>
    /// Only the bottom object decides the kind: holding shells and then money, a one-kind holder
    /// refuses money. In the last row the kind would fit, but three objects fill the capacity of 3.
    /// </summary>
    [Theory]
    [InlineData(false, "", "money", true)]
    [InlineData(true, "", "money", true)]
    [InlineData(true, "", "shells", true)]
    [InlineData(true, "money", "money", true)]
    [InlineData(true, "money", "shells", false)]
    [InlineData(false, "money", "shells", true)]
    [InlineData(true, "shells money", "money", false)]
    [InlineData(false, "money money money", "money", false)]
    public void A_one_kind_holder_takes_any_kind_while_empty_and_then_only_the_kind_at_its_bottom(bool oneKind, string held, string asked, bool expected)
    {
        var holder = Holder(oneKind);
        _world.Step(frames: 1);
        foreach (var id in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            holder.ReceiveObject(ResourceObjectPool.Get(id == "money" ? _kinds.Money : _kinds.Shells, 1));

        Assert.Equal(expected, holder.CanReceiveType(asked == "money" ? _kinds.Money : _kinds.Shells));
    }

    [Fact]
    public void Taking_a_kind_takes_its_highest_object_and_the_ones_above_close_the_gap()
    {
        _capacity.Value = 10;
        var holder = Holder();
        _world.Step(frames: 1);
        var objects = new[]
        {
            ResourceObjectPool.Get(_kinds.Money, 1), ResourceObjectPool.Get(_kinds.Shells, 2),
            ResourceObjectPool.Get(_kinds.Money, 3), ResourceObjectPool.Get(_kinds.Shells, 4),
        };
        foreach (var o in objects) holder.ReceiveObject(o);
        // Seven frames let the 0.1 s flights finish, so the position checked later comes from
        // closing the gap and not from an arrival.
        _world.Step(frames: 7);

        // Money lies at indexes 0 and 2, so index 2 is taken and the shell worth 4 moves from slot
        // 3 to slot 2.
        Assert.True(holder.TryGetObject(_kinds.Money, out var taken));
        _world.Step(frames: 1);

        Assert.Same(objects[2], taken);
        Assert.Equal([1, 2, 4], Values(holder._stack));
        Near(holder._stack.GetObjectPosition(2), objects[3].Transform.LocalPosition);
        Assert.True(holder.HasObject(_kinds.Shells));
        Assert.Same(objects[3], holder.GetObject());
        Assert.False(holder.TryGetObject(ResourceFixture.Kind("pearls"), out _));
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_unit_without_a_capacity_stat_is_reported_once_and_its_holder_takes_nothing()
    {
        var holder = Holder(withCapacity: false);
        _world.Step(frames: 1);

        Assert.Equal(0, holder.Capacity);
        Assert.False(holder.CanReceiveType(_kinds.Money));
        // With a capacity of 0 an empty holder already counts as full.
        Assert.True(holder.IsMaxCapacity);
        // The capacity has been needed several times by now, yet the log holds a single entry.
        Assert.Equal([ResourceStackHolder.NO_CAPACITY_STAT + "carrier"], _world.Errors());
    }

    [Fact]
    public void The_full_notice_of_a_holder_shows_above_its_top_object_lifted_by_the_offset()
    {
        _capacity.Value = 2;
        var holder = Holder();
        var notice = new GameObject("full").AddComponent<Notice>();
        notice.Transform.SetParent(holder.Transform, worldPositionStays: false);
        holder.GameObject.AddComponent<UI_ResourceStackHolderCapacityDisplay>(d =>
        {
            d._notificationDisplay = notice;
            d._stackHolder = holder;
            d._maxCapacityAlertLocalPositionOffset = new Vector3(0f, 0.5f, 0f);
        });
        _world.Step(frames: 1);

        holder.ReceiveObject(_kinds.Bill(1));
        holder.ReceiveObject(_kinds.Bill(1));
        holder.GetObject();

        // The top object is in slot 1 at height 0.1, and the offset adds 0.5, giving 0.60. No
        // frame passes after the arrivals, so the height comes from the slot and not from the
        // object still in flight.
        Assert.Equal(["show at 0.60", "hide"], notice.Calls);
    }
}

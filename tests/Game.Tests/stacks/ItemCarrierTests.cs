/*
 * Tests a carrier that receives pooled items onto a stack, gives them back by position or kind,
 * and reports changes of count and capacity. Most tests make a carrier with ItemFixture.Carrier
 * and step one frame so that it starts before they hand it items with ReceiveObject. Watch turns
 * the carrier's events into a log, whose order the tests compare as well as its content.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class ItemCarrierTests
{
    private readonly World _world = NewWorld();
    private readonly ItemFixture _items = new();

    /// <summary>
    /// Each entry reads the carrier's state while the event is being raised, so the log shows what
    /// a listener would see at that moment.
    /// </summary>
    private List<string> Watch(ItemObjectCarrierBase carrier)
    {
        var log = new List<string>();
        carrier.CapacityReachedChanged += () => log.Add(carrier.IsMaxCapacity ? "full" : "not full");
        carrier.ObjectCountChanged += () => log.Add("count " + carrier.ObjectCount);
        return log;
    }

    [Fact]
    public void A_carrier_turns_full_as_the_last_item_starts_flying_and_a_raised_capacity_clears_it_once()
    {
        var capacity = new IntAsset { _value = 3 };
        // The capacity of 0 is not used here, because passing an asset makes the carrier read its
        // limit from that asset.
        var carrier = ItemFixture.Carrier(0, capacityAsset: capacity);
        _world.Step(frames: 1);
        var log = Watch(carrier);

        for (int i = 0; i < 3; i++)
        {
            Assert.True(carrier.CanReceiveObject());
            carrier.ReceiveObject(_items.Item(_items.Board));
        }

        // The limit event comes before the count event of the same item. No time passes in the
        // loop, so the items count from the moment they are received and not when they land.
        Assert.Equal(["count 1", "count 2", "full", "count 3"], log);
        Assert.False(carrier.CanReceiveObject());
        Assert.False(carrier.CanReceiveType(_items.Board));

        log.Clear();
        capacity.Value = 4;

        // A changed capacity reports the count again although it is still 3, so listeners that
        // show count and limit together can refresh.
        Assert.Equal(["not full", "count 3"], log);
        Assert.Equal(4, carrier.Capacity);
        Assert.True(carrier.CanReceiveObject());
    }

    /// <summary>
    /// The carrier holds three. "Board Board" still has a free slot, so the kayak is refused for
    /// its kind; in the last case the kind matches and the full pile is the reason.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Board", true)]
    [InlineData(true, "", "Board", true)]
    [InlineData(true, "", "Kayak", true)]
    [InlineData(true, "Board", "Board", true)]
    [InlineData(true, "Board", "Kayak", false)]
    [InlineData(true, "Board Board", "Kayak", false)]
    [InlineData(false, "Board", "Kayak", true)]
    [InlineData(true, "Board Board Board", "Board", false)]
    public void A_one_kind_carrier_takes_any_kind_while_empty_and_then_only_that_kind(bool oneKind, string held, string asked, bool expected)
    {
        var carrier = ItemFixture.Carrier(3, oneKind);
        _world.Step(frames: 1);
        // Dropping empty entries makes "" mean no items. Otherwise it would yield one empty name,
        // which KindNamed would turn into a kayak.
        foreach (var name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            carrier.ReceiveObject(_items.Item(KindNamed(name)));

        Assert.Equal(expected, carrier.CanReceiveType(KindNamed(asked)));
    }

    private ItemSO KindNamed(string name) => name == "Board" ? _items.Board : _items.Kayak;

    [Fact]
    public void Asking_for_what_is_not_there_finds_nothing_and_changes_nothing()
    {
        var carrier = ItemFixture.Carrier(3);
        _world.Step(frames: 1);
        var log = Watch(carrier);

        Assert.False(carrier.HasObject());
        Assert.False(carrier.TryGetObject(out _));
        carrier.ReceiveObject(_items.Item(_items.Board));
        // This drops the "count 1" of the item just received, so an empty log below proves that
        // the queries and the failed take raise no event.
        log.Clear();

        Assert.True(carrier.HasObject());
        Assert.True(carrier.HasObject(_items.Board));
        Assert.False(carrier.HasObject(_items.Kayak));
        Assert.False(carrier.TryGetObject(_items.Kayak, out _));
        Assert.Empty(log);
        Assert.Equal(1, carrier.ObjectCount);
    }

    [Fact]
    public void Taking_the_middle_board_out_by_kind_moves_the_top_board_down_one_slot()
    {
        var carrier = ItemFixture.Carrier(5);
        var stack = (SCStack_ItemObject)carrier._stack;
        _world.Step(frames: 1);
        var bottom = _items.Item(_items.Board);
        var middle = _items.Item(_items.Kayak);
        var top = _items.Item(_items.Board);
        foreach (var item in new[] { bottom, middle, top }) carrier.ReceiveObject(item);
        // The flights last 0.1 s, so after 0.2 s the items rest in their slots.
        _world.StepSeconds(0.2f);

        Assert.True(carrier.TryGetObject(_items.Kayak, out var taken));

        Assert.Same(middle, taken);
        // The top board was in slot 2 and stands in slot 1 straight away, since no step separates
        // the removal from this check.
        Near(stack.GetObjectPosition(1), top.Transform.LocalPosition);
        // Two boards are left, and taking by kind gives the upper one.
        Assert.Same(top, carrier.GetObject(_items.Board));
        Assert.Same(bottom, carrier.GetObject());
    }

    [Fact]
    public void Clearing_returns_every_item_to_its_pool_and_leaves_the_carrier_not_full()
    {
        var carrier = ItemFixture.Carrier(2);
        _world.Step(frames: 1);
        carrier.ReceiveObject(_items.Item(_items.Board));
        carrier.ReceiveObject(_items.Item(_items.Board));
        var log = Watch(carrier);

        carrier.ClearStack();

        // Clearing reports one final count and not one for each item.
        Assert.Equal(["not full", "count 0"], log);
        Assert.Equal(2, _items.Pool.GetPool(_items.Board).CountInactive);
        Assert.False(carrier.HasObject());
    }

    [Fact]
    public void A_carrier_over_a_pile_that_was_filled_silently_knows_it_is_full_when_it_starts()
    {
        var carrier = ItemFixture.Carrier(2);
        // The pile is filled without ReceiveObject and before the carrier's first frame, so the
        // carrier has to work out that it is full from the stack itself when it starts.
        carrier._stack.InitializeWithObjects([_items.Item(_items.Board), _items.Item(_items.Kayak)]);

        _world.Step(frames: 1);

        Assert.True(carrier.IsMaxCapacity);
    }
}

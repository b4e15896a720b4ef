/*
 * Drives a reception queue through a simulated beach and checks who stands where, when turns begin
 * and end, and when the desk pauses. xUnit builds a new instance per test, so the constructor
 * gives each test its own beach, line and event log. Tests usually place staff, let customers
 * join, then step the world until the log shows the expected turn. Because these customers have no
 * visit, a turn ends only when the test calls OnPayingFinished. Events go into one shared list, so
 * comparing that list checks their order as well as their number.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Paths;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

/// <summary>
/// The reception's line with customers that only queue (no visit): the test ends each turn itself.
/// The line runs 9 m from z 0 to the desk at z 9, slots 3 m apart.
/// </summary>
public class QueueTests
{
    private static readonly Vector3 Desk = new(0f, 0f, 9f);
    private static readonly Vector3 LineStart = Vector3.Zero;

    private readonly BeachFixture _beach = new();
    private readonly Actor_Reception _template;
    private readonly ItemStorage _storage;
    private readonly Queue_Reception _reception;
    private readonly List<string> _log = new();
    private int _joined;

    public QueueTests()
    {
        _beach.Own(3);
        // EmptyStorage later drains this storage and puts its first board back, so it must start
        // with at least one board.
        _storage = _beach.Storage(new Vector3(6f, 0f, 9f));
        _beach.Room(new Vector3(-6f, 0f, 9f));
        _reception = _beach.Reception(Desk, LineStart, _storage);
        _template = _beach.CustomerTemplate(withVisit: false);
        _reception.RegisteringBegan += () => Log("began");
        _reception.RegisteringCompleted += c => Log("completed " + c.Name);
    }

    private void Log(string what) => _log.Add(what);

    /// <summary>
    /// Returns a customer that has already joined. The counter shifts x by 0.7 per call: 0, 0.7,
    /// 1.4, 2.1, all one metre behind the line start. The name and the act handler are set before
    /// joining, so no event can be logged without them.
    /// </summary>
    private Actor_Reception Join(string name)
    {
        // Each one a little to the side of the last: agents made on the very same spot split in a direction no test should hang on.
        var customer = BeachFixture.Customer(_template, LineStart + new Vector3(0.7f * _joined++, 0f, -1f));
        customer.Name = name;
        customer.BeganAct += () => Log("act " + name);
        _reception.Join(customer);
        return customer;
    }

    private static float Z(Component c) => c.Transform.Position.Z;

    /// <summary>Where a customer stands; agents stop short and nudge each other apart, so a quarter metre either way.</summary>
    private static void At(float z, Component c) => Assert.InRange(Z(c), z - 0.25f, z + 0.25f);

    [Fact]
    public void Slots_lie_one_spacing_apart_back_from_the_desk_and_the_surplus_shares_the_line_start()
    {
        // The path is 10 m long and the spacing is left at its default, which the expected values
        // show to be 3 m.
        var path = new GameObject("line").AddComponent<Queue_Reception>(q => q._bezierPath = BezierPath.FromWaypoints([Vector3.Zero, new Vector3(0f, 0f, 10f)]));

        // Slot i lies at 9.999 - 3i, so slot 3 is at 0.999 and slot 4 would be at -2.001. The test
        // clamps with Max because the distance itself may be negative; the position check below
        // shows that the surplus still lands on the line start.
        Assert.Equal([9.999f, 6.999f, 3.999f, 0.999f, 0f, 0f], Enumerable.Range(0, 6).Select(i => MathF.Max(0f, path.GetActorDistanceByIndex(i))).Select(d => MathF.Round(d, 3)));
        Assert.Equal(0f, path.GetActorPositionByIndex(5).Z, 3);
        Assert.Equal(Vector3.UnitZ, path.GetActorDirectionByIndex(0));
    }

    [Fact]
    public void Customers_are_served_one_at_a_time_in_order_and_move_up_one_slot_after_each_turn()
    {
        BeachFixture.Staff(Desk + new Vector3(0f, 0f, 0.8f));
        var first = Join("first");
        var second = Join("second");
        var third = Join("third");
        _beach.StepUntil(() => _log.Contains("act first"), 5f, "the first turn");

        // The first stands at the desk, the others a slot and two slots back.
        _beach.World.StepSeconds(1f);
        At(9f, first);
        At(6f, second);
        At(3f, third);
        // The customer being served has left the waiting count, so three joined customers give 2.
        Assert.Equal(2, _reception.CustomerCount);
        Assert.Equal(["began", "act first"], _log);

        // While the first is served, a newcomer goes behind the last waiting one: slot 3.
        var fourth = Join("fourth");
        _beach.World.StepSeconds(2f);
        At(0f, fourth);

        // Ends the first turn by hand; without this call the second customer would never be called
        // forward.
        first.OnPayingFinished();
        _beach.StepUntil(() => _log.Contains("act second"), 5f, "the second turn");
        _beach.World.StepSeconds(1f);
        At(9f, second);
        At(6f, third);
        At(3f, fourth);
        // The completion of one turn is logged before the next one begins, so turns do not
        // overlap.
        Assert.Equal(["began", "act first", "completed first", "began", "act second"], _log);
    }

    [Fact]
    public void A_turn_begins_a_tenth_of_a_second_after_arrival_and_the_next_is_called_a_tenth_after_the_end()
    {
        BeachFixture.Staff(Desk + new Vector3(0f, 0f, 0.8f));
        var first = Join("first");
        var second = Join("second");
        double arrived = 0;
        // Keeps only the first arrival, with 0 meaning not arrived yet, so a later event cannot
        // move the start of the measurement.
        first.DestinationReached += () => arrived = arrived == 0 ? _beach.Now : arrived;
        double began = _beach.StepUntil(() => _log.Contains("act first"), 5f, "the first turn");
        // The upper bound allows one and a half frames at 60 per second: 0.1 + 0.025 = 0.125 s.
        // The tiny slack below absorbs rounding in the summed time.
        Assert.InRange(began - arrived, 0.1 - 1e-6, 0.1 + 1.5 / 60);

        first.OnPayingFinished();
        double finished = _beach.Now;
        double secondSent = 0;
        _beach.StepUntil(() =>
        {
            var agent = second.CharacterController!.Agent!;
            // Being called forward shows as a new destination: the waiting slot is at z 6 and the
            // desk at z 9, so anything past 8 means the desk. The condition records the time on
            // the first frame this holds.
            if (secondSent == 0 && agent.Destination.Z > 8f) secondSent = _beach.Now;
            return secondSent > 0;
        }, 2f, "the second called forward");
        Assert.InRange(secondSent - finished, 0.1 - 1e-6, 0.1 + 1.5 / 60);
    }

    [Fact]
    public void The_first_customer_ever_goes_straight_to_the_desk_and_so_does_one_after_the_last_served_has_left()
    {
        BeachFixture.Staff(Desk + new Vector3(0f, 0f, 0.8f));
        var first = Join("first");
        // No frame is stepped between joining and this check, so Join itself must set the
        // destination.
        Assert.Equal(9f, first.CharacterController!.Agent!.Destination.Z, 2);
        _beach.StepUntil(() => _log.Contains("act first"), 5f, "the first turn");
        first.OnPayingFinished();
        _beach.World.StepSeconds(0.5f);

        // The served customer is still around: a newcomer is sent one slot back first.
        var second = Join("second");
        Assert.Equal(6f, second.CharacterController!.Agent!.Destination.Z, 2);
        _beach.StepUntil(() => _log.Contains("act second"), 5f, "the second turn");
        second.OnPayingFinished();
        // Finishing the turn is not enough to free the desk for a newcomer. Only once the served
        // customer is gone does the third go to z 9 instead of z 6.
        EngineObject.Destroy(second.GameObject);
        _beach.World.StepSeconds(0.5f);

        var third = Join("third");
        Assert.Equal(9f, third.CharacterController!.Agent!.Destination.Z, 2);
    }

    [Fact]
    public void A_customer_at_the_desk_waits_while_nobody_staffs_it_and_its_turn_begins_once_staff_returns()
    {
        // Staff exists but stands far from the desk, so the pause depends on where staff is, not
        // on whether there is any.
        var staff = BeachFixture.Staff(new Vector3(20f, 0f, 20f));
        var first = Join("first");
        _beach.World.StepSeconds(4f);

        At(9f, first);
        Assert.True(_reception.IsPaused);
        // Even the began event is held back during the pause, although the customer has already
        // arrived.
        Assert.Empty(_log);

        staff.Transform.Position = Desk + new Vector3(0f, 0f, 0.8f);
        _beach.World.Step(frames: 3);
        Assert.False(_reception.IsPaused);
        Assert.Equal(["began", "act first"], _log);
        Assert.Same(_reception, first.Reception);
    }

    [Theory]
    [InlineData("no staff")]
    [InlineData("no board")]
    [InlineData("no free room")]
    public void The_desk_pauses_without_staff_a_board_or_a_clean_free_room_and_serves_again_within_a_frame(string shortage)
    {
        var staff = BeachFixture.Staff(Desk + new Vector3(0f, 0f, 0.8f));
        // The room must be fetched before the shortage is made, while it is still available.
        var room = BeachManager.GetClosestAvailableChangingRoom(Vector3.Zero)!;
        _beach.World.Step(frames: 3);
        Assert.False(_reception.IsPaused);
        int changes = 0;
        // Subscribed after the first frames have settled, so only the changes caused by this test
        // are counted.
        _reception.PauseStateChanged += () => changes++;

        // Each arm creates its shortage immediately and returns the action that undoes it. The
        // default arm handles "no free room".
        Action restore = shortage switch
        {
            "no staff" => Away(staff.Transform, Desk + new Vector3(0f, 0f, 0.8f)),
            "no board" => EmptyStorage(),
            _ => Reserve(room),
        };
        _beach.World.Step(frames: 3);
        Assert.True(_reception.IsPaused);
        // Three frames of shortage give one event, so the pause is not raised again while it
        // lasts.
        Assert.Equal(1, changes);

        restore();
        _beach.World.Step(frames: 3);
        Assert.False(_reception.IsPaused);
        Assert.Equal(2, changes);
    }

    private static Action Away(Transform staff, Vector3 back)
    {
        staff.Position = new Vector3(30f, 0f, 30f);
        return () => staff.Position = back;
    }

    /// <summary>
    /// Takes boards until GetItem returns null. The returned action puts back just one, which is
    /// enough to end the pause; it throws if the storage was empty to begin with.
    /// </summary>
    private Action EmptyStorage()
    {
        var boards = new List<ItemObject>();
        while (_storage.GetItem() is { } board) boards.Add(board);
        return () => _storage.ReceiveItem(boards[0]);
    }

    private static Action Reserve(ChangingRoom room)
    {
        room.IsBusy = true;
        return () => room.IsBusy = false;
    }

    [Fact]
    public void Setting_the_pause_to_its_current_value_raises_nothing()
    {
        // Two changes are expected only if the reception starts unpaused: false to true, then true
        // to false. No frame is stepped, so the missing staff cannot change the pause in between.
        int changes = 0;
        _reception.PauseStateChanged += () => changes++;
        _reception.IsPaused = true;
        _reception.IsPaused = true;
        _reception.IsPaused = false;
        _reception.IsPaused = false;
        Assert.Equal(2, changes);
    }
}

/*
 * Runs customers through the beach's state machine in simulated time and checks the states they
 * enter, the seconds these take and what is left behind. The constructor builds the shared
 * stations, and xUnit makes a new instance for each test, so the tests don't share a beach. A test
 * gets its customer from a spawner or straight from the template, then lets it join a desk or puts
 * it into a late state by hand. StepUntil and Until advance the world until a condition holds and
 * return the time, which the duration checks subtract. The constructor adds no surfing place, so a
 * test that needs one calls Lane.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

/// <summary>
/// Whole visits on a small beach: a staffed desk at z 9 with its line from z 0, the rack east of it,
/// one changing room west of it, a surfing lane out at z 20, the deposit and the way out.
/// </summary>
public class VisitTests
{
    private static readonly Vector3 Desk = new(0f, 0f, 9f);

    private readonly BeachFixture _beach = new();
    private readonly ItemStorage _storage;
    private readonly ChangingRoom _room;
    private readonly ItemDeposit _deposit;
    private readonly Queue_Reception _reception;
    private readonly Actor_Reception _template;
    private readonly MultiColumnResourceStack _pile;

    public VisitTests()
    {
        _beach.Own(2);
        _storage = _beach.Storage(new Vector3(6f, 0f, 9f));
        _room = _beach.Room(new Vector3(-6f, 0f, 9f));
        _deposit = _beach.Deposit(new Vector3(6f, 0f, 15f));
        _pile = _beach.MoneyPile(Desk + new Vector3(2f, 0f, 0f));
        _reception = _beach.Reception(Desk, Vector3.Zero, _storage, pile: _pile);
        // A desk serves only while staff stands in its zone; the three-desk test below leaves its
        // own desks unstaffed at first to hold them back.
        BeachFixture.Staff(Desk + new Vector3(0f, 0f, 0.8f));
        // These two delays are the fixed part of a turn at the desk: 1 + 0.5 = 1.5 s, before any
        // time for bills.
        _template = _beach.CustomerTemplate(delayBeforePay: 1f, delayAfterPay: 0.5f);
    }

    private SurfingPlace Lane() => _beach.SurfingPlace(new Vector3(0f, 0f, 20f));

    /// <summary>
    /// Null means the state machine has no active state, which the tests read as a customer that
    /// has not been served yet.
    /// </summary>
    private static Type? StateOf(Actor_Reception customer) => customer.GetComponent<Surfer_Behaviour>()!.StateMachine.ActiveState?.GetType();

    /// <summary>Steps until the customer is in <typeparamref name="TState"/> and returns the time it got there.</summary>
    private double Until<TState>(Actor_Reception customer, float maxSeconds = 20f) =>
        _beach.StepUntil(() => StateOf(customer) == typeof(TState), maxSeconds, typeof(TState).Name);

    [Fact]
    public void A_customer_goes_from_spawn_through_every_station_to_the_way_out_and_frees_its_place()
    {
        var lane = Lane();
        // With 0 per reception and 1 additional there is a single customer, so the recorded states
        // come from one visit.
        var spawner = _beach.Spawner(_template, perReception: 0, additional: 1);
        var states = new List<string>();
        Actor_Reception? customer = null;
        int completed = 0;
        _reception.RegisteringCompleted += _ => completed++;

        // Keeps hold of the first customer seen, because it is gone from GetCustomers by the time
        // it is switched off. A state is added only when it differs from the last one, so a state
        // lasting many frames appears once.
        _beach.StepUntil(() =>
        {
            customer ??= BeachManager.GetCustomers().FirstOrDefault();
            var state = customer is null ? null : StateOf(customer)?.Name;
            if (state is not null && (states.Count == 0 || states[^1] != state)) states.Add(state);
            return customer is not null && !customer.GameObject.ActiveSelf;
        }, 90f, "the customer leaving");

        Assert.Equal(
        [
            nameof(Surfer_PayMoneyState), nameof(Surfer_PickBoardState), nameof(Surfer_GoToChangingRoomState),
            nameof(Surfer_ChangingState), nameof(Surfer_GoToBeachState), nameof(Surfer_LeaveBoardAtDepositState),
        ], states);
        Assert.Equal(1, completed);
        Assert.Empty(BeachManager.GetCustomers());
        Assert.Equal(0, spawner.CurrentCustomerCount);
        Assert.True(Vector3.Distance(customer!.Transform.Position, _beach.DisappearPoint.Position) < 0.2f);

        // It left its board at the deposit and the room dirty and free; the lane is free again.
        Assert.Equal(1, _storage.ObjectCount);
        Assert.True(_deposit.HasItem);
        Assert.False(_room.IsClean);
        Assert.False(_room.IsBusy);
        Assert.False(lane.IsBusy);
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_customer_that_left_comes_back_as_a_new_customer_in_street_clothes()
    {
        // Without a lane the first customer would wait on the beach and the first visit would
        // never end.
        Lane();
        _beach.Spawner(_template, perReception: 0, additional: 1, interval: 0.5f);
        _beach.StepUntil(() => BeachManager.GetCustomers().Count == 1, 2f, "the first customer");
        var first = BeachManager.GetCustomers()[0];
        var surfer = first.GetComponent<Surfer_Behaviour>()!;
        _beach.StepUntil(() => !first.GameObject.ActiveSelf, 90f, "the first visit ending");
        // The first visit left the only room dirty, so its single part is set clean by hand for
        // the next customer.
        _room.CleanableObjects[0].CleanLevel = 1f;

        _beach.StepUntil(() => first.GameObject.ActiveSelf, 2f, "a new customer");

        // The very same object is back in the list, so whatever the last visit changed on it must
        // have been reset: meshes, board and reception.
        Assert.Equal([first], BeachManager.GetCustomers());
        Assert.True(surfer.MeshBeforeChange!.ActiveSelf);
        Assert.False(surfer.MeshAfterChange!.ActiveSelf);
        Assert.Null(surfer.ChosenSurfboard);
        Assert.Null(first.Reception);
        Until<Surfer_PayMoneyState>(first, 10f);
        Assert.Same(_reception, first.Reception);
    }

    [Fact]
    public void Paying_three_bills_of_five_drops_them_at_one_second_and_a_fifth_apart_and_ends_the_turn_at_two_point_one()
    {
        var customer = BeachFixture.Customer(_template, Vector3.Zero);
        // The state object is fetched before the customer enters it, and its bill count is read
        // after the customer has left it, so the count has to outlive the state.
        var pay = customer.GetComponent<Surfer_Behaviour>()!.StateMachine.GetState<Surfer_PayMoneyState>();
        double began = 0, finished = 0;
        var bills = new List<double>();
        _reception.RegisteringBegan += () => began = _beach.Now;
        _reception.RegisteringCompleted += _ => finished = _beach.Now;
        _reception.Join(customer);

        // Stamps a bill with the time since the turn began as soon as the pile grows; the inner
        // loop adds one stamp per bill even if several land between two looks. A finish time of 0
        // stands for a turn still running.
        _beach.StepUntil(() =>
        {
            while (bills.Count < _pile.ObjectCount()) bills.Add(_beach.Now - began);
            return finished > 0;
        }, 10f, "the turn ending");

        // Rounding to three decimals takes out the floating-point error of summed frame times.
        Assert.Equal([1.0, 1.2, 1.4], bills.Select(t => Math.Round(t, 3)));
        // The last bill falls at 1.4 s, and its 0.2 s interval still runs before the 0.5 s closing
        // delay: 1.4 + 0.2 + 0.5 = 2.1.
        Assert.Equal(2.1, finished - began, 3);
        Assert.Equal(3, pay._billsDropped);
        Assert.All(_pile.GetObjectList(), bill => Assert.Equal(5, bill.Value));
        Assert.All(_pile.GetObjectList(), bill => Assert.Same(_beach.Money, bill.Resource));
        Assert.Equal(typeof(Surfer_PickBoardState), StateOf(customer));
    }

    [Fact]
    public void A_board_without_bills_still_keeps_the_customer_at_the_desk_for_both_delays()
    {
        _beach.Items.Board.IncomeBillCount = 0;
        var customer = BeachFixture.Customer(_template, Vector3.Zero);
        double began = 0, finished = 0;
        _reception.RegisteringBegan += () => began = _beach.Now;
        _reception.RegisteringCompleted += _ => finished = _beach.Now;
        _reception.Join(customer);

        _beach.StepUntil(() => finished > 0, 10f, "the turn ending");

        // With no bills there is no 0.2 s interval, which leaves 1 + 0.5 = 1.5 s.
        Assert.Equal(1.5, finished - began, 3);
        Assert.Equal(0, _pile.ObjectCount());
    }

    [Fact]
    public void Changing_takes_a_second_and_a_half_and_a_ride_eight_seconds_from_the_lane_start()
    {
        var lane = Lane();
        var customer = BeachFixture.Customer(_template, Vector3.Zero);
        _reception.Join(customer);
        var surfer = customer.GetComponent<Surfer_Behaviour>()!;

        double atRoom = Until<Surfer_ChangingState>(customer, 30f);
        Assert.True(_room.IsCustomerChanging);
        double changed = Until<Surfer_GoToBeachState>(customer, 5f);
        Assert.Equal(1.5, changed - atRoom, 2);
        Assert.False(_room.IsCustomerChanging);
        Assert.False(_room.IsBusy);
        Assert.False(_room.IsClean);
        Assert.True(surfer.MeshAfterChange!.ActiveSelf);
        // The lane is taken on entering the state, while the customer still has to walk there, so
        // nobody else can pick it meanwhile.
        Assert.True(lane.IsBusy);

        // The water effect switching on marks the arrival at the lane. The 8 s are counted from
        // here, so the length of the walk doesn't matter.
        double atLane = _beach.StepUntil(() => surfer.WaterEffect!.ActiveSelf, 20f, "reaching the lane");
        double ashore = Until<Surfer_LeaveBoardAtDepositState>(customer, 15f);
        Assert.Equal(8.0, ashore - atLane, 2);
        Assert.False(lane.IsBusy);
        Assert.False(surfer.WaterEffect!.ActiveSelf);
        Assert.Equal(6f, surfer.CharacterController!.BaseMoveSpeed);
    }

    [Fact]
    public void With_no_surfing_place_a_changed_customer_waits_and_goes_surfing_once_a_place_opens()
    {
        var customer = BeachFixture.Customer(_template, Vector3.Zero);
        _reception.Join(customer);
        Until<Surfer_GoToBeachState>(customer, 30f);
        _beach.World.StepSeconds(3f);
        Assert.Equal(typeof(Surfer_GoToBeachState), StateOf(customer));
        // The state keeps looking for a place during these 3 s but logs the message a single time,
        // not once per frame.
        Assert.Equal(1, _beach.World.Logger.Entries.Count(e => e.Message == Surfer_GoToBeachState.NO_SURFING_PLACE));

        var lane = Lane();
        // One frame is enough for the waiting customer to notice the new lane and take it.
        _beach.World.Step(frames: 1);
        Assert.True(lane.IsBusy);
        Until<Surfer_LeaveBoardAtDepositState>(customer, 30f);
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void Two_desks_that_open_in_the_same_frame_for_the_last_board_serve_one_customer_and_the_other_waits_for_the_next_board()
    {
        // Three desks share one rack holding one board; each has a customer standing at it.
        _beach.Own(1);
        var storage = _beach.Storage(new Vector3(0f, 0f, 30f));
        // Three extra rooms, at x -6, -9 and -12, make sure that boards are the only thing in
        // short supply.
        for (int i = 0; i < 3; i++) _beach.Room(new Vector3(-6f - 3f * i, 0f, 30f));
        var desks = new Queue_Reception[3];
        var customers = new Actor_Reception[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -10f + 10f * i;
            desks[i] = _beach.Reception(new Vector3(x, 0f, 40f), new Vector3(x, 0f, 32f), storage);
            customers[i] = BeachFixture.Customer(_template, new Vector3(x, 0f, 32f));
            desks[i].Join(customers[i]);
        }
        // Nobody staffs these desks yet, so the customers settle in their lines without being
        // served.
        _beach.World.StepSeconds(4f);

        // Staff steps into every desk zone at once: the first desk takes the board, the others find none left.
        for (int i = 0; i < 3; i++) BeachFixture.Staff(desks[i].Transform.Position + new Vector3(0f, 0f, 0.8f));
        _beach.World.Step(frames: 3);
        // A desk claims the board as its customer's turn starts, so desks handled later in the
        // same frame already see an empty rack.
        Assert.Equal(typeof(Surfer_PayMoneyState), StateOf(customers[0]));
        Assert.Null(StateOf(customers[1]));
        Assert.Null(StateOf(customers[2]));

        // One more board: both waiting desks can serve again in the same frame, but only one board is there.
        storage.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        _beach.World.Step(frames: 3);

        Assert.Equal(typeof(Surfer_PayMoneyState), StateOf(customers[1]));
        Assert.Null(StateOf(customers[2]));
        Assert.True(desks[2].IsPaused);
        // This message would mean that a desk had let a customer through and the claim then came
        // up empty; a desk has to check the rack again before it serves.
        Assert.DoesNotContain(_beach.World.Logger.Entries, e => e.Message == Surfer_PickTargetsState.NOTHING_TO_CLAIM);

        storage.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        _beach.World.Step(frames: 3);
        Assert.Equal(typeof(Surfer_PayMoneyState), StateOf(customers[2]));
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_closer_room_that_frees_up_while_the_customer_pays_is_ignored()
    {
        var closer = _beach.Room(new Vector3(-1f, 0f, 6f));
        // Keeps the nearer room out of the choice while the targets are picked. It lies about 3.2
        // from the desk, against 6 for the other room, so it would win on distance if it were
        // free.
        closer.IsBusy = true;
        var customer = BeachFixture.Customer(_template, Vector3.Zero);
        _reception.Join(customer);
        Until<Surfer_PayMoneyState>(customer);
        // Freed only once paying has begun, when the customer already holds its claim on the
        // farther room.
        closer.IsBusy = false;

        Until<Surfer_ChangingState>(customer, 30f);

        Assert.Same(_room, customer.GetComponent<Surfer_Behaviour>()!.ChosenChangingRoom);
        Assert.True(_room.IsCustomerChanging);
    }

    [Fact]
    public void A_crowd_of_riders_back_from_the_sea_all_leave_their_boards_at_the_deposit_and_go()
    {
        // Nine customers reach the deposit at once and jostle for its stand point.
        _beach.Own(9);
        var customers = new List<Actor_Reception>();
        // Spreads the nine around the stand point: x offsets run from -1.2 to 1.2 in steps of 0.3,
        // and z offsets cycle through -2, -2.25 and -2.5, so they start close together but not on
        // one spot.
        for (int i = 0; i < 9; i++)
            customers.Add(BeachFixture.Customer(_template, _deposit.StandPoint!.Position + new Vector3(-1.2f + 0.3f * i, 0f, -2f - 0.25f * (i % 3))));
        _beach.World.Step(frames: 2);
        foreach (var customer in customers)
        {
            var surfer = customer.GetComponent<Surfer_Behaviour>()!;
            // Hands over a board and enters the last state directly, skipping desk, room and ride,
            // so that the nine arrive together.
            surfer.ChosenSurfboard = _beach.Items.Item(_beach.Items.Board);
            surfer.StateMachine.EnterState<Surfer_LeaveBoardAtDepositState>();
        }

        // A customer counts as gone when it is destroyed or switched off. IsAlive is asked first,
        // so the GameObject of a destroyed one is not touched.
        _beach.StepUntil(() => customers.All(c => !c.IsAlive() || !c.GameObject.ActiveSelf), 30f, "every customer leaving");

        Assert.Equal(9, _deposit.ItemHolder!.ObjectCount);
        Assert.Empty(_beach.World.Errors());
    }
}

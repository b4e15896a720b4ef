/*
 * Places cleaners, carriers, rooms, racks and deposits on a bare beach and checks how workers
 * claim, finish and give up jobs. A test hires through HireCleaner or HireCarrier, steps the world
 * and reads progress through StateOf, TakenRoom and FromWaitingPoint. A cleaner moves between
 * finding a room and cleaning it, and the room's IsTakenByCleaner flag keeps a second cleaner off.
 * A carrier moves between finding a deposit, picking boards up and putting them in the rack.
 * Walking speeds and distances are chosen so that a worker is still on its way when a test
 * interferes.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

/// <summary>
/// Hired workers on the small test beach, built by the game's own prefab: cleaners that take dirty
/// rooms and board carriers that bring boards from a deposit to the rack.
/// </summary>
public class WorkerTests
{
    private readonly BeachFixture _beach = new();

    private static HiredWorkerHandle HireCleaner(Vector3 at, float walk = 4f, float cleaning = 0.5f) =>
        BeachFixture.Hire(new HiredWorker { Kind = HiredWorkerKind.Cleaner, At = at, WalkSpeed = walk, CleaningSpeed = cleaning });

    private static HiredWorkerHandle HireCarrier(Vector3 at, int capacity = 3, float walk = 6f) =>
        BeachFixture.Hire(new HiredWorker { Kind = HiredWorkerKind.BoardCarrier, At = at, Capacity = capacity, WalkSpeed = walk });

    /// <summary>
    /// Null covers a worker with no active state, such as one switched off before it started.
    /// </summary>
    private static Type? StateOf(HiredWorkerHandle worker) => worker.Behaviour switch
    {
        Worker_Cleaner_Behaviour c => c.StateMachine.ActiveState?.GetType(),
        Worker_ItemStorage_Behaviour s => s.StateMachine.ActiveState?.GetType(),
        _ => null,
    };

    /// <summary>
    /// Reads the claim from the worker's side; IsTakenByCleaner on the room shows the other side,
    /// but not which cleaner holds it.
    /// </summary>
    private static ChangingRoom? TakenRoom(HiredWorkerHandle cleaner) =>
        ((Worker_Cleaner_Behaviour)cleaner.Behaviour).StateMachine.ActiveState is Worker_Cleaner_CleanRoomState s ? s.Room : null;

    private static float FromWaitingPoint(HiredWorkerHandle worker) => Flat(worker.Character.Position, worker.WaitingPoint.Position);

    /// <summary>
    /// Compares x and z only, so a difference in height doesn't count as distance.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>A room whose one part lies 3 m behind <paramref name="at"/>, made dirty once the room is up.</summary>
    private ChangingRoom DirtyRoom(Vector3 at)
    {
        var room = _beach.Room(at);
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        return room;
    }

    private void Board(ItemDeposit deposit, int count)
    {
        for (int i = 0; i < count; i++) deposit.Deposit(_beach.Items.Item(_beach.Items.Board));
    }

    [Fact]
    public void With_no_dirty_room_a_cleaner_walks_to_its_waiting_point_stays_there_without_new_orders_and_walks_back_when_pushed_off()
    {
        var room = _beach.Room(new Vector3(10f, 0f, 0f));
        var cleaner = HireCleaner(new Vector3(-5f, 0f, -5f));
        // Moves the character about 11.3 away from its waiting point; at walk speed 4 the way back
        // takes roughly 3 s.
        cleaner.Character.Position = new Vector3(3f, 0f, 3f);
        int arrivals = 0;
        cleaner.Controller.DestinationReached += () => arrivals++;

        _beach.StepUntil(() => arrivals > 0, 10f, "the cleaner reaching its waiting point");
        _beach.World.StepSeconds(3f);

        // Still one arrival after 3 s of standing there: a cleaner that sent itself to the waiting
        // point again and again would raise the event more often.
        Assert.Equal(1, arrivals);
        Assert.True(FromWaitingPoint(cleaner) < 0.2f);
        Assert.Equal(typeof(Worker_Cleaner_FindRoomState), StateOf(cleaner));
        Assert.False(room.IsTakenByCleaner);

        // A push of 1.5 is far enough off the spot to make it walk back, which shows up as the
        // second arrival.
        cleaner.Character.Position += new Vector3(1.5f, 0f, 0f);
        _beach.StepUntil(() => arrivals == 2, 5f, "the cleaner walking back to its place");
        Assert.True(FromWaitingPoint(cleaner) < 0.2f);
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void Of_two_cleaners_and_one_dirty_room_the_first_to_look_takes_it_and_the_other_keeps_waiting_though_closer()
    {
        var room = _beach.Room(new Vector3(0f, 0f, 10f));
        var first = HireCleaner(new Vector3(-12f, 0f, 0f));
        var second = HireCleaner(new Vector3(0f, 0f, 6f));
        // Both cleaners are up and searching before the room turns dirty, so the result depends on
        // who looks first, not on who starts first.
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        var secondStates = new HashSet<Type?>();

        _beach.World.Step(frames: 1);
        // The first cleaner is about 15.6 from the room and the second only 4, yet the earlier
        // look wins.
        Assert.Same(room, TakenRoom(first));
        Assert.True(room.IsTakenByCleaner);

        _beach.StepUntil(() =>
        {
            secondStates.Add(StateOf(second));
            return room.IsClean;
        }, 30f, "the first cleaner cleaning the room");
        _beach.World.Step(frames: 2);

        // The set holds every state seen along the way, so even a brief attempt by the second
        // cleaner to take the room would show here.
        Assert.Equal([typeof(Worker_Cleaner_FindRoomState)], secondStates);
        Assert.True(FromWaitingPoint(second) < 0.2f);
        Assert.Equal(typeof(Worker_Cleaner_FindRoomState), StateOf(first));
        Assert.False(room.IsTakenByCleaner);
    }

    [Fact]
    public void A_cleaner_cleans_a_rooms_parts_nearest_first_from_where_it_stands_and_then_gives_the_room_back()
    {
        // Parts at x 0, 3 and 6 (z 3); the cleaner comes from the east.
        var room = _beach.Room(Vector3.Zero, objects: 3);
        var cleaner = HireCleaner(new Vector3(12f, 0f, 3f), cleaning: 2f);
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        var order = new List<int>();

        _beach.StepUntil(() =>
        {
            // The pattern also requires a current part, so moments without a target are skipped.
            // Repeats of the same index are dropped, leaving just the order of the parts.
            if (((Worker_Cleaner_Behaviour)cleaner.Behaviour).StateMachine.ActiveState is Worker_Cleaner_CleanRoomState { CleanableObject: { } part })
            {
                int index = Array.IndexOf(room.CleanableObjects, part);
                if (order.Count == 0 || order[^1] != index) order.Add(index);
            }
            return room.IsClean;
        }, 30f, "the room being clean");
        _beach.World.Step(frames: 2);

        // From x 12 the parts lie 6, 9 and 12 away for indexes 2, 1 and 0, and moving west keeps
        // that order.
        Assert.Equal([2, 1, 0], order);
        Assert.False(room.IsTakenByCleaner);
        Assert.Equal(typeof(Worker_Cleaner_FindRoomState), StateOf(cleaner));
    }

    [Fact]
    public void When_the_player_cleans_the_last_part_of_a_room_a_cleaner_walks_to_the_cleaner_goes_back_to_finding()
    {
        var room = DirtyRoom(new Vector3(0f, 0f, 20f));
        // At speed 2 the walk of over 30 takes more than 15 s, so the player is long done before
        // the cleaner gets there.
        var cleaner = HireCleaner(new Vector3(0f, 0f, -10f), walk: 2f);
        _beach.World.Step(frames: 2);
        Assert.Same(room, TakenRoom(cleaner));

        BeachFixture.Cleaner(room.CleanableObjects[0].Transform.Position, speed: 10f, isPlayer: true);
        _beach.StepUntil(() => room.IsClean, 2f, "the player cleaning the room");
        _beach.World.Step(frames: 2);

        Assert.Equal(typeof(Worker_Cleaner_FindRoomState), StateOf(cleaner));
        Assert.False(room.IsTakenByCleaner);
        // It turned around on the way and did not first walk up to the clean room.
        Assert.True(Flat(cleaner.Character.Position, room.Transform.Position) > 15f);
        _beach.StepUntil(() => FromWaitingPoint(cleaner) < 0.2f, 10f, "the cleaner back at its place");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cleaner_destroyed_or_switched_off_mid_job_gives_its_room_back(bool destroyed)
    {
        var room = DirtyRoom(new Vector3(0f, 0f, 20f));
        var cleaner = HireCleaner(new Vector3(0f, 0f, -10f), walk: 2f);
        _beach.World.Step(frames: 2);
        Assert.True(room.IsTakenByCleaner);

        if (destroyed) GameObject.Destroy(cleaner.Root.GameObject);
        else cleaner.Root.GameObject.SetActive(false);
        _beach.World.Step(frames: 1);

        Assert.False(room.IsTakenByCleaner);
        // The cleared flag alone is not enough: the room must also be offered again to whoever
        // looks for a dirty one.
        Assert.Same(room, BeachManager.GetClosestCleanableRoom(Vector3.Zero));
        if (destroyed)
        {
            var next = HireCleaner(new Vector3(5f, 0f, 0f));
            _beach.World.Step(frames: 2);
            Assert.Same(room, TakenRoom(next));
        }
        else
        {
            // Shown again, it starts over at finding a room and takes the same one.
            cleaner.Root.GameObject.SetActive(true);
            // Checked before any step, so the starting state is entered during SetActive itself.
            Assert.Equal(typeof(Worker_Cleaner_FindRoomState), StateOf(cleaner));
            _beach.World.Step(frames: 1);
            Assert.Same(room, TakenRoom(cleaner));
        }
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_room_destroyed_under_its_cleaner_sends_it_on_to_the_next_dirty_room_without_errors()
    {
        var room = DirtyRoom(new Vector3(0f, 0f, 20f));
        var other = DirtyRoom(new Vector3(-20f, 0f, 0f));
        // From here the first room is 10 away and the other about 22.4, which settles the one it
        // takes first.
        var cleaner = HireCleaner(new Vector3(0f, 0f, 10f), walk: 2f);
        _beach.World.Step(frames: 2);
        Assert.Same(room, TakenRoom(cleaner));

        GameObject.Destroy(room.GameObject);
        // A few frames let the destroy take effect, the cleaner drop the lost room and the next
        // search find the other one.
        _beach.World.Step(frames: 3);

        Assert.Same(other, TakenRoom(cleaner));
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_part_switched_off_while_the_cleaner_walks_to_it_is_not_waited_at()
    {
        // Parts at x 0 and 3 (z 3); the cleaner comes from the east, so it heads for the one at x 3 first.
        var room = _beach.Room(Vector3.Zero, objects: 2);
        var cleaner = HireCleaner(new Vector3(20f, 0f, 3f), walk: 2f);
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        _beach.World.Step(frames: 2);
        // The state object is kept, and its target is read again after the part is switched off:
        // the cleaner picks a new part within the same job.
        var state = (Worker_Cleaner_CleanRoomState)((Worker_Cleaner_Behaviour)cleaner.Behaviour).StateMachine.ActiveState!;
        Assert.Same(room.CleanableObjects[1], state.CleanableObject);

        room.CleanableObjects[1].GameObject.SetActive(false);
        _beach.World.Step(frames: 1);

        Assert.Same(room.CleanableObjects[0], state.CleanableObject);
        // The room can become clean while part 1 is still switched off, so a hidden part doesn't
        // hold the job open.
        _beach.StepUntil(() => room.IsClean, 30f, "the other part being cleaned");
        _beach.World.Step(frames: 2);
        Assert.False(room.IsTakenByCleaner);
    }

    [Fact]
    public void A_cleaner_that_is_not_hired_does_nothing_and_starts_at_finding_a_room_when_it_is()
    {
        var room = DirtyRoom(new Vector3(0f, 0f, 10f));
        var cleaner = HireCleaner(new Vector3(-5f, 0f, 0f));
        // Switched off before the first step, so it gets no chance to claim the dirty room.
        cleaner.Root.GameObject.SetActive(false);
        var start = cleaner.Character.Position;

        _beach.World.StepSeconds(2f);

        Assert.Null(StateOf(cleaner));
        Assert.False(room.IsTakenByCleaner);
        // Exact equality is meant: an idle worker must not drift at all in 2 s.
        Assert.Equal(start, cleaner.Character.Position);

        cleaner.Root.GameObject.SetActive(true);
        _beach.World.Step(frames: 2);
        Assert.Same(room, TakenRoom(cleaner));
        _beach.StepUntil(() => room.IsClean, 20f, "the hired cleaner cleaning the room");
    }

    [Fact]
    public void A_carrier_with_room_for_two_at_a_deposit_of_five_leaves_with_two_each_time_and_brings_all_five_to_the_rack()
    {
        var storage = _beach.Storage(new Vector3(10f, 0f, 0f), interval: 0.1f);
        var deposit = _beach.Deposit(new Vector3(-10f, 0f, 0f));
        // The giver is what hands boards from the deposit to a carrier standing there.
        BeachFixture.Giver(deposit, interval: 0.1f);
        var carrier = HireCarrier(new Vector3(0f, 0f, -8f), capacity: 2);
        _beach.World.Step(frames: 1);
        Board(deposit, 5);
        var loads = new List<(int Carried, int LeftAtDeposit)>();
        Type? last = null;

        _beach.StepUntil(() =>
        {
            var state = StateOf(carrier);
            // Takes one sample per trip, at the moment the state changes to putting boards away,
            // when the load is complete and none of it has been handed over.
            if (state != last && state == typeof(Worker_Storage_PutItemsAtStorageState))
                loads.Add((carrier.Boards!.ObjectCount, deposit.ItemHolder!.ObjectCount));
            last = state;
            return storage.ObjectCount == 5;
        }, 60f, "all five boards in the rack");
        _beach.World.Step(frames: 2);

        // Five boards at two per trip: 2 leaves 3, 2 leaves 1, and the last trip goes with the
        // single board that remains instead of waiting for a full load.
        Assert.Equal([(2, 3), (2, 1), (1, 0)], loads);
        Assert.False(deposit.HasItem);
        Assert.Equal(typeof(Worker_ItemStorage_FindDepositState), StateOf(carrier));
        Assert.Equal("Worker_ItemStorage_FindDepositState", ((Worker_ItemStorage_Behaviour)carrier.Behaviour).StateMachine.CurrentState);
        _beach.StepUntil(() => FromWaitingPoint(carrier) < 0.2f, 10f, "the carrier back at its place");
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_deposit_emptied_while_a_carrier_walks_to_it_empty_handed_turns_it_back()
    {
        _beach.Storage(new Vector3(10f, 0f, 0f));
        var deposit = _beach.Deposit(new Vector3(-20f, 0f, 0f));
        BeachFixture.Giver(deposit);
        // About 30 from the deposit at speed 2, so after 1 s of walking it is still far off when
        // the board disappears.
        var carrier = HireCarrier(new Vector3(10f, 0f, -5f), walk: 2f);
        _beach.World.Step(frames: 1);
        Board(deposit, 1);
        _beach.StepUntil(() => StateOf(carrier) == typeof(Worker_Storage_PickItemsState), 1f, "the carrier heading for the deposit");
        _beach.World.StepSeconds(1f);

        // Taking the board out by hand empties the deposit, as if someone else had been quicker.
        Assert.True(deposit.ItemHolder!.TryGetObject(out var taken));
        taken.ReturnToPool();
        _beach.World.Step(frames: 1);

        Assert.Equal(typeof(Worker_ItemStorage_FindDepositState), StateOf(carrier));
        Assert.False(carrier.Carrier!.HasObject());
        // Still more than 20 away, so it gave up on the way and not on arrival.
        Assert.True(Flat(carrier.Character.Position, deposit.Transform.Position) > 20f);
        _beach.StepUntil(() => FromWaitingPoint(carrier) < 0.2f, 10f, "the carrier back at its place");
    }

    [Fact]
    public void A_carrier_holding_boards_with_no_deposit_to_go_to_takes_them_to_the_rack_and_waits_while_there_is_no_rack()
    {
        var carrier = HireCarrier(new Vector3(0f, 0f, -5f));
        _beach.World.Step(frames: 1);
        // The board is handed over directly, because there is no deposit on this beach to fetch
        // one from.
        carrier.Carrier!.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        _beach.World.StepSeconds(1f);

        // Holding a board is enough to choose this state even with no rack; the carrier stays in
        // it and keeps the board.
        Assert.Equal(typeof(Worker_Storage_PutItemsAtStorageState), StateOf(carrier));
        Assert.True(carrier.Carrier.HasObject());

        // The rack appears while the carrier is already waiting, so the state has to look for one
        // again and not just once on entry.
        var storage = _beach.Storage(new Vector3(8f, 0f, 0f), interval: 0.1f);
        _beach.StepUntil(() => storage.ObjectCount == 1, 10f, "the board in the rack");
        _beach.World.Step(frames: 2);
        Assert.Equal(typeof(Worker_ItemStorage_FindDepositState), StateOf(carrier));
        Assert.Empty(_beach.World.Errors());
    }

    [Fact]
    public void A_carrier_not_yet_hired_leaves_the_deposit_alone()
    {
        _beach.Storage(new Vector3(10f, 0f, 0f));
        var deposit = _beach.Deposit(new Vector3(-5f, 0f, 0f));
        BeachFixture.Giver(deposit);
        var carrier = HireCarrier(new Vector3(0f, 0f, -5f));
        carrier.Root.GameObject.SetActive(false);
        _beach.World.Step(frames: 1);
        Board(deposit, 2);

        _beach.World.StepSeconds(3f);

        // "NULL" is the name the state machine reports while no state is active.
        Assert.Equal("NULL", ((Worker_ItemStorage_Behaviour)carrier.Behaviour).StateMachine.CurrentState);
        Assert.Equal(2, deposit.ItemHolder!.ObjectCount);
    }
}

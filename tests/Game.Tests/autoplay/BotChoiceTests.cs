/*
 * Pins down the order in which BotChoice ranks jobs and when it calls one finished. The
 * constructor builds the stations and a carrier that stands in for the bot's hands; no bot runs
 * here. Tests put boards, bills and dirt in place, then ask Choose for the task or pass a
 * hand-made goal to IsDone. Several tests set up competing jobs at once and remove them one by
 * one, so the next in rank shows.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Beach;

namespace Shoreline.Game.Tests.Autoplay;

/// <summary>The bot's priorities on a small beach: a staffed-or-not desk, the rack, one cabin, the deposit and a money pile.</summary>
public class BotChoiceTests
{
    private readonly BeachFixture _beach = new();
    private readonly ItemStorage _storage;
    private readonly ChangingRoom _room;
    private readonly ItemDeposit _deposit;
    private readonly Queue_Reception _reception;
    private readonly MultiColumnResourceStack _pile;
    private readonly Worker_ItemStorage _carrier;

    public BotChoiceTests()
    {
        _storage = _beach.Storage(new Vector3(6f, 0f, 9f));
        _room = _beach.Room(new Vector3(-6f, 0f, 9f));
        _deposit = _beach.Deposit(new Vector3(6f, 0f, 15f));
        _pile = _beach.MoneyPile(new Vector3(2f, 0f, 9f));
        // The storage and the pile must exist before this, because the reception is built with
        // references to both.
        _reception = _beach.Reception(new Vector3(0f, 0f, 9f), Vector3.Zero, _storage, pile: _pile);
        // Stands far from the stations, so it picks up nothing by itself. Its capacity of 2 is
        // what full hands means in these tests.
        _carrier = _beach.Carrier(new Vector3(-20f, 0f, -20f), capacity: 2);
        _beach.World.Step(frames: 2);
    }

    /// <summary>
    /// Chooses afresh from the state of the beach at each call, so a test can change one thing and
    /// ask again.
    /// </summary>
    private BotTask Choose() => BotChoice.Choose(_carrier.Transform.Position, _carrier).Task;

    private ItemObject Board() => _beach.Items.Item(_beach.Items.Board);

    [Fact]
    public void With_nothing_to_do_the_bot_waits_at_the_desk()
    {
        var goal = BotChoice.Choose(Vector3.Zero, _carrier);
        Assert.Equal(BotTask.StaffDesk, goal.Task);
        Assert.Same(_reception, goal.Subject);
    }

    [Fact]
    public void Boards_in_hand_go_back_to_the_rack_before_anything_else()
    {
        // The dirty room and the bill are rivals that the board in hand must outrank.
        _room.MakeDirty();
        _pile.ReceiveObject(MoneyObjectPool.Get(5, Vector3.Zero));
        _carrier.ReceiveItem(Board());
        Assert.Equal(BotTask.ReturnBoards, Choose());
    }

    [Fact]
    public void An_empty_rack_sends_the_bot_for_the_deposits_boards_and_a_lack_of_rooms_to_clean_before_the_desk()
    {
        _deposit.Deposit(Board());
        _room.MakeDirty();
        Assert.Equal(BotTask.FetchBoards, Choose());

        // With a board on the rack the deposit is no longer urgent. The only room is dirty, so no
        // customer could change, and cleaning comes next.
        _storage.ReceiveItem(Board());
        Assert.Equal(BotTask.CleanRoom, Choose());
    }

    [Fact]
    public void A_waiting_customer_calls_the_bot_to_the_desk_before_the_money_and_money_before_the_deposit_and_a_spare_dirty_room()
    {
        _storage.ReceiveItem(Board());
        _deposit.Deposit(Board());
        // A second room, so the dirty one is a spare: the first stays clean and customers still
        // have somewhere to change.
        _beach.Room(new Vector3(-10f, 0f, 9f)).MakeDirty();
        _pile.ReceiveObject(MoneyObjectPool.Get(5, Vector3.Zero));
        // Someone has to stand in the desk zone for the customer's turn to begin later in the
        // test.
        var staff = BeachFixture.Staff(_reception.DeskZone!.Position);
        bool began = false;
        _reception.RegisteringBegan += () => began = true;
        _reception.Join(BeachFixture.Customer(_beach.CustomerTemplate(withVisit: false), Vector3.Zero));
        _beach.World.Step(frames: 2);
        Assert.Equal(BotTask.StaffDesk, Choose());

        // Once the turn has begun the desk needs nobody: the pile is the next job, then the deposit, then the dirty cabin.
        _beach.StepUntil(() => began, 10f, "the turn beginning");
        Assert.Equal(BotTask.CollectMoney, Choose());
        _pile.GetEveryObject();
        Assert.Equal(BotTask.FetchBoards, Choose());
        // Takes the deposit's only board, which leaves the dirty spare room as the last job.
        _deposit.ItemHolder!.GetObject();
        Assert.Equal(BotTask.CleanRoom, Choose());
        EngineObject.Destroy(staff.GameObject);
    }

    [Fact]
    public void A_full_pile_is_fetched_before_the_rack_the_desk_and_the_cabins()
    {
        // Three bills make this pile full. With one, the deposit's board wins because the rack is
        // empty; the two added below bring it to 3 and money moves to the front.
        _pile._visibleCapacity = 3;
        _deposit.Deposit(Board());
        _pile.ReceiveObject(MoneyObjectPool.Get(5, Vector3.Zero));
        _beach.World.Step(frames: 2);
        Assert.Equal(BotTask.FetchBoards, Choose());

        for (int i = 0; i < 2; i++) _pile.ReceiveObject(MoneyObjectPool.Get(5, Vector3.Zero));
        _beach.World.Step(frames: 2);
        Assert.Equal(BotTask.CollectMoney, Choose());
    }

    [Fact]
    public void Fetching_boards_is_done_when_the_hands_are_full_or_the_deposit_empty()
    {
        _deposit.Deposit(Board());
        _deposit.Deposit(Board());
        _deposit.Deposit(Board());
        var fetch = new BotGoal(BotTask.FetchBoards, Vector3.Zero, _deposit, null);
        Assert.False(BotChoice.IsDone(fetch, _carrier));
        // Two boards fill the carrier while three still lie in the deposit, so it is the full
        // hands that end the job.
        _carrier.ReceiveItem(Board());
        _carrier.ReceiveItem(Board());
        _beach.World.Step(frames: 1);
        Assert.True(BotChoice.IsDone(fetch, _carrier));
    }

    [Fact]
    public void A_cleaning_job_is_done_when_the_room_is_clean_and_a_money_job_when_the_pile_is_empty()
    {
        _room.MakeDirty();
        var clean = new BotGoal(BotTask.CleanRoom, Vector3.Zero, _room, null);
        Assert.False(BotChoice.IsDone(clean, _carrier));
        // The room counts as clean only through its parts, so each is set to fully clean.
        foreach (var part in _room.CleanableObjects) part.CleanLevel = 1f;
        Assert.True(BotChoice.IsDone(clean, _carrier));

        _pile.ReceiveObject(MoneyObjectPool.Get(5, Vector3.Zero));
        var collect = new BotGoal(BotTask.CollectMoney, Vector3.Zero, _pile, null);
        Assert.False(BotChoice.IsDone(collect, _carrier));
        _pile.GetEveryObject();
        Assert.True(BotChoice.IsDone(collect, _carrier));
    }
}

using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The bot's priorities, as a person running the beach would set them: boards back on the rack when
/// it has none, a room cleaned when none is free, the desk while a customer at it could be served,
/// then the money pile, a pad it can pay off, a new board when customers wait for one and none is
/// coming back, the deposit's boards and any dirty room; the desk again when there is nothing else.
/// Reads the beach through its registry; allocates nothing.
/// </summary>
public static class BotChoice
{
    public static BotGoal Choose(Vector3 from, Worker_ItemStorage? carrier, IReadOnlyList<BasicResourceObjectCollector>? pads = null,
        IReadOnlyList<CollectableResourceObjectStack>? piles = null, IReadOnlyList<ItemShop>? shops = null)
    {
        if (!BeachManager.Exists) return BotGoal.Idle;
        bool carrying = carrier is not null && carrier.HasObject();
        var storage = BeachManager.GetClosestItemStorage(from);
        if (carrying && storage?.Zone is { } handIn) return BotGoal.At(BotTask.ReturnBoards, handIn, storage);

        // A full pile is fetched before the routine jobs: on a beach that keeps the bot busy with the
        // rack, the desk and the cabins, the money would otherwise never be picked up.
        var pile = PileWithMoney(from, piles);
        if (pile is MultiColumnResourceStack { IsAtVisibleCapacity: true }) return BotGoal.At(BotTask.CollectMoney, pile.Transform, pile);
        // Money that pays off a pad goes there first, as a player grows the beach; a beach always
        // busy with boards, customers and cabins would otherwise never get its next station.
        if (AffordablePad(pads) is { } pad) return BotGoal.At(BotTask.PayPad, pad.Transform, pad);

        var deposit = BeachManager.GetClosestDepositWithItems(from);
        bool canCarry = carrier is not null && carrier.CanReceiveItem();
        bool rackEmpty = storage is not null && !storage.HasItem();
        // Customers waiting at an empty rack: a new board if the beach can use more, else the deposit's.
        if (rackEmpty && canCarry && DeskWithTurnPending(needsBoard: false) is not null && BoardShop.WantsMore()
            && BoardShop.Open(shops) is { } shop && BoardShop.BestAffordable(shop) is not null)
            return BotGoal.At(BotTask.BuyBoard, BoardShop.Zone(shop), shop);
        if (rackEmpty && deposit is not null && canCarry) return Fetch(deposit);

        // A room no hired cleaner has taken is the player's to clean first; one being cleaned is helped only when idle.
        var untaken = BeachManager.GetClosestCleanableRoom(from);
        if (untaken is not null && !BeachManager.HasAvailableChangingRoom() && Clean(untaken, from) is { } urgent) return urgent;
        var dirty = untaken ?? ClosestDirtyRoom(from);

        var desk = DeskWithCustomer();
        if (desk?.DeskZone is { } zone) return BotGoal.At(BotTask.StaffDesk, zone, desk);

        if (pile is not null) return BotGoal.At(BotTask.CollectMoney, pile.Transform, pile);
        if (deposit is not null && canCarry) return Fetch(deposit);
        if (dirty is not null && Clean(dirty, from) is { } cleaning) return cleaning;

        var idle = FirstDesk();
        return idle?.DeskZone is { } idleZone ? BotGoal.At(BotTask.StaffDesk, idleZone, idle) : BotGoal.Idle;
    }

    /// <summary>Whether the goal's work is over, so the bot may look for the next one.</summary>
    public static bool IsDone(in BotGoal goal, Worker_ItemStorage? carrier) => goal.Subject switch
    {
        _ when goal.Task == BotTask.ReturnBoards => carrier is null || !carrier.HasObject(),
        ItemDeposit deposit => !deposit.HasItem || carrier is null || !carrier.CanReceiveItem(),
        ChangingRoom room => room.IsClean,
        ItemShop shop => carrier is null || carrier.HasObject() || BoardShop.BestAffordable(shop) is null,
        ObjectStackBase<ResourceObject> pile => !pile.HasObject(),
        BasicResourceObjectCollector pad => !CanPayOff(pad),
        _ => true,
    };

    /// <summary>To the zone of the deposit's giver, where boards are handed over.</summary>
    private static BotGoal Fetch(ItemDeposit deposit) =>
        BotGoal.At(BotTask.FetchBoards, deposit.GetComponent<ItemDeposit_ItemGiver>()?.Zone ?? deposit.StandPoint ?? deposit.Transform, deposit);

    /// <summary>To the room's nearest dirty part.</summary>
    public static BotGoal? Clean(ChangingRoom room, Vector3 from) =>
        room.GetClosestCleanableObject(from) is { } part ? BotGoal.At(BotTask.CleanRoom, part.Transform, room) : null;

    /// <summary>A dirty room a hired cleaner has taken still counts for the player.</summary>
    private static ChangingRoom? ClosestDirtyRoom(Vector3 from)
    {
        ChangingRoom? best = null;
        float bestDistance = float.PositiveInfinity;
        var rooms = BeachManager.GetChangingRooms();
        for (int i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].IsClean) continue;
            float d = Vector3.DistanceSquared(rooms[i].Transform.Position, from);
            if (d >= bestDistance) continue;
            best = rooms[i];
            bestDistance = d;
        }
        return best;
    }

    /// <summary>A desk whose next customer is at the front or on the way and could be served if somebody stood there.</summary>
    private static Queue_Reception? DeskWithCustomer() =>
        BeachManager.HasAvailableChangingRoom() ? DeskWithTurnPending(needsBoard: true) : null;

    /// <summary>The first desk with a customer at the front or on the way; with <paramref name="needsBoard"/>, only one whose rack has a board.</summary>
    private static Queue_Reception? DeskWithTurnPending(bool needsBoard)
    {
        var receptions = BeachManager.GetReceptions();
        for (int i = 0; i < receptions.Count; i++)
        {
            var r = receptions[i];
            if (r.IsTurnPending && (!needsBoard || r.Storage is { } storage && storage.HasItem())) return r;
        }
        return null;
    }

    /// <summary>The nearest pile with money on it: a desk's, or any other the player can pick up.</summary>
    private static ObjectStackBase<ResourceObject>? PileWithMoney(Vector3 from, IReadOnlyList<CollectableResourceObjectStack>? piles)
    {
        ObjectStackBase<ResourceObject>? best = null;
        float bestDistance = float.PositiveInfinity;
        var receptions = BeachManager.GetReceptions();
        for (int i = 0; i < receptions.Count; i++) Consider(receptions[i].MoneyStack, from, ref best, ref bestDistance);
        if (piles is not null)
            for (int i = 0; i < piles.Count; i++)
                if (piles[i].IsAlive() && piles[i].IsActiveAndEnabled) Consider(piles[i]._resourceStack, from, ref best, ref bestDistance);
        return best;
    }

    private static void Consider(ObjectStackBase<ResourceObject>? pile, Vector3 from, ref ObjectStackBase<ResourceObject>? best, ref float bestDistance)
    {
        if (pile is null || !pile.IsAlive() || !pile.HasObject()) return;
        float d = Vector3.DistanceSquared(pile.Transform.Position, from);
        if (d >= bestDistance) return;
        best = pile;
        bestDistance = d;
    }

    /// <summary>The cheapest open pad whose remaining price the money owned covers.</summary>
    private static BasicResourceObjectCollector? AffordablePad(IReadOnlyList<BasicResourceObjectCollector>? pads)
    {
        if (pads is null) return null;
        BasicResourceObjectCollector? best = null;
        for (int i = 0; i < pads.Count; i++)
            if (CanPayOff(pads[i]) && (best is null || pads[i].RemainingValueIncludingPending < best.RemainingValueIncludingPending)) best = pads[i];
        return best;
    }

    private static bool CanPayOff(BasicResourceObjectCollector pad) =>
        pad.IsAlive() && pad.IsActiveAndEnabled && !pad.IsCollectedIncludingPending && pad.Resource is { } money
        && money.Amount >= pad.RemainingValueIncludingPending;

    private static Queue_Reception? FirstDesk()
    {
        var receptions = BeachManager.GetReceptions();
        return receptions.Count > 0 ? receptions[0] : null;
    }
}

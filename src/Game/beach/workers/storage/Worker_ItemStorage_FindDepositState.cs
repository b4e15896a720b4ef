/// <summary>
/// The carrier's default state: heads for the closest deposit with boards, or waits at its waiting
/// point until one has some. Boards it still holds go to the rack first.
/// </summary>
[Serializable]
public sealed class Worker_ItemStorage_FindDepositState : BaseStorageWorkerState
{
    [NonSerialized] private ItemDeposit? _found;
    [NonSerialized] private Action<Worker_Storage_PickItemsState>? _handOver;

    public override void Tick()
    {
        var deposit = BeachManager.GetClosestDepositWithItems(OwnPosition);
        if (deposit is null)
        {
            // Boards picked up on the way (a deposit zone crossed) are never kept waiting in its hands.
            if (Worker.HasObject()) ParentStateMachine.EnterState<Worker_Storage_PutItemsAtStorageState>();
            else Carrier.WalkToWaitingPoint();
            return;
        }
        _found = deposit;
        _handOver ??= HandOver;
        ParentStateMachine.EnterStateWith(_handOver);
        _found = null;
    }

    private void HandOver(Worker_Storage_PickItemsState next) => next.Deposit = _found;
}

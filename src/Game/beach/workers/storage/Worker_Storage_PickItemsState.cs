using Shoreline.Engine;

/// <summary>
/// Walks to the deposit's stand point and stays in its zone while the deposit hands it boards. The
/// moment the deposit is empty or its hands are full (even on the way) it leaves: to the rack with
/// what it holds, or back to finding a deposit empty-handed.
/// </summary>
[Serializable]
public sealed class Worker_Storage_PickItemsState : BaseStorageWorkerState
{
    /// <summary>The deposit headed for; set by the find state as this state is entered.</summary>
    [field: NonSerialized] public ItemDeposit? Deposit { get; set; }

    public override void Enter()
    {
        if (Deposit is not { } deposit || !deposit.IsAlive()) return;
        Carrier.WalkTo((deposit.StandPoint ?? deposit.Transform).Position);
    }

    public override void Tick()
    {
        var deposit = Deposit;
        if (deposit is not null && deposit.IsAlive() && deposit.IsActiveAndEnabled && deposit.HasItem && Worker.CanReceiveItem()) return;
        if (Worker.HasObject()) ParentStateMachine.EnterState<Worker_Storage_PutItemsAtStorageState>();
        else ParentStateMachine.EnterState<Worker_ItemStorage_FindDepositState>();
    }

    public override void Exit() => Deposit = null;
}

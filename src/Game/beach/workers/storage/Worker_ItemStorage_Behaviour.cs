using QuorGames;
using Shoreline.Engine;

/// <summary>A hired board carrier: brings the boards customers left at the deposits back to the rack; with none left it waits at its waiting point.</summary>
public sealed class Worker_ItemStorage_Behaviour : HiredWorkerBehaviour
{
    internal Worker_ItemStorage? _worker;
    internal Worker_Storage_StateMachine _stateMachine = new();

    /// <summary>The carrying ability the stations hand boards to and take them from.</summary>
    public Worker_ItemStorage? Worker => _worker;

    public Worker_Storage_StateMachine StateMachine => _stateMachine;

    protected override IAdvancedStateMachine Machine => _stateMachine;

    protected override bool Prepare()
    {
        _worker ??= GetComponent<Worker_ItemStorage>();
        if (_worker is null)
        {
            Log.Error($"{nameof(Worker_ItemStorage_Behaviour)} on '{Name}' has no {nameof(Worker_ItemStorage)}; it carries nothing.", this);
            return false;
        }
        foreach (var state in _stateMachine._stateArray)
            if (state is BaseStorageWorkerState { _storageWorkerBehaviour: null } carrierState) carrierState._storageWorkerBehaviour = this;
        return HasStates(_stateMachine._stateArray);
    }
}

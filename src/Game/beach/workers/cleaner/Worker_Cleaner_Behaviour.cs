using QuorGames;

/// <summary>A hired cleaner: takes one dirty changing room at a time and cleans it; with nothing dirty it waits at its waiting point.</summary>
public sealed class Worker_Cleaner_Behaviour : HiredWorkerBehaviour
{
    internal Worker_Cleaner_StateMachine _stateMachine = new();

    public Worker_Cleaner_StateMachine StateMachine => _stateMachine;

    protected override IAdvancedStateMachine Machine => _stateMachine;

    protected override bool Prepare()
    {
        foreach (var state in _stateMachine._stateArray)
            if (state is BaseCleanerState { _cleanerBehaviour: null } cleanerState) cleanerState._cleanerBehaviour = this;
        return HasStates(_stateMachine._stateArray);
    }
}

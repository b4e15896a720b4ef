using QuorGames;

/// <summary>A hired board carrier's work: find a deposit with boards, take what fits, bring it to the rack.</summary>
[Serializable]
public sealed class Worker_Storage_StateMachine : AdvancedStateMachineBase<Worker_Storage_StateMachine.IValidState>
{
    /// <summary>Marks the states a board carrier's machine may hold.</summary>
    public interface IValidState : IAdvancedState
    {
    }

    /// <summary>The active state's class name, or "NULL"; for debugging.</summary>
    public string CurrentState => ActiveState?.GetType().Name ?? "NULL";

    /// <summary>The work loops for good; nothing calls this.</summary>
    public override void Return() => QuorLogger.Message("Worker_Storage_StateMachine Return");
}

using QuorGames;

/// <summary>A hired cleaner's work: find a dirty room nobody else has taken, then clean it part by part.</summary>
[Serializable]
public sealed class Worker_Cleaner_StateMachine : AdvancedStateMachineBase<Worker_Cleaner_StateMachine.IValidState>
{
    /// <summary>Marks the states a cleaner's machine may hold.</summary>
    public interface IValidState : IAdvancedState
    {
    }

    /// <summary>The work loops for good; nothing calls this.</summary>
    public override void Return() => QuorLogger.Message("Worker_Cleaner_StateMachine Return");
}

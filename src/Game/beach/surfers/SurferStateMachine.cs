using QuorGames;

/// <summary>
/// A customer's visit as a flow of seven states, entered when its turn at the desk begins: claim a
/// board and a room, pay, take the board, walk to the room, change, surf, return the board and leave.
/// </summary>
[Serializable]
public sealed class SurferStateMachine : AdvancedStateMachineBase<SurferStateMachine.IValidState>
{
    /// <summary>Marks the states a surfer's machine may hold.</summary>
    public interface IValidState : IAdvancedState
    {
    }

    /// <summary>The visit has no return path; nothing calls this.</summary>
    public override void Return() => QuorLogger.Message("SurferStateMachine Return");
}

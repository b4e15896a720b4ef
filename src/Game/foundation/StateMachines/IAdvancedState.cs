namespace QuorGames;

/// <summary>A state that knows the machine owning it; machines can be states of outer machines.</summary>
public interface IAdvancedState : IState
{
    /// <summary>The owning machine; none for a root machine.</summary>
    IAdvancedStateMachine? ParentStateMachine { get; }

    void Initialize(IAdvancedStateMachine parentStateMachine);
}

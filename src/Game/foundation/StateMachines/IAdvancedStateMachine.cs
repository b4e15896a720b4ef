namespace QuorGames;

/// <summary>A machine that switches between its states by exact class and can itself be nested as a state.</summary>
public interface IAdvancedStateMachine : IAdvancedState
{
    void EnterStateWith<TState>(Action<TState> enterAction) where TState : class, IAdvancedState;
    void EnterState<TState>() where TState : class, IAdvancedState;
    TState GetState<TState>() where TState : class, IAdvancedState;
    IState GetState(Type type);
    void EnterState(Type type);

    /// <summary>Called by a state (or nested machine) when its part of the flow is complete.</summary>
    void Return();
}

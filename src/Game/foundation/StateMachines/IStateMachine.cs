namespace QuorGames;

/// <summary>A flat machine: states switched by exact class, no nesting.</summary>
public interface IStateMachine
{
    void Tick();
    void Enter<TState>() where TState : class, IState;
    TState GetState<TState>() where TState : class, IState;
}

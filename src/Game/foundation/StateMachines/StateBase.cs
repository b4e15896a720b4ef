namespace QuorGames;

/// <summary>Base of the states of a flat <see cref="StateMachine"/>; its per-frame step is <see cref="Update"/>.</summary>
public abstract class StateBase : IState
{
    protected readonly StateMachine _stateMachine;

    protected StateBase(StateMachine stateMachine) => _stateMachine = stateMachine;

    public virtual void Enter() { }
    public virtual void Exit() { }
    public virtual void Update() { }

    void IState.Tick() => Update();

    protected void EnterState<TState>() where TState : class, IState => _stateMachine.Enter<TState>();

    protected TState GetState<TState>() where TState : class, IState => _stateMachine.GetState<TState>();
}

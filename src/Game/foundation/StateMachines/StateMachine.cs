namespace QuorGames;

/// <summary>A flat state machine with the same switching rule as the advanced one and no nesting.</summary>
public class StateMachine : IStateMachine
{
    private readonly Dictionary<Type, IState> _states = new();
    private IState? _activeState;

    public IState? ActiveState => _activeState;

    public void Initialize(IEnumerable<IState> states)
    {
        foreach (var state in states) StateMap.Add(_states, state, this);
    }

    public void Enter<TState>() where TState : class, IState => StateMap.Switch(ref _activeState, StateMap.Find(_states, typeof(TState), this));

    public TState GetState<TState>() where TState : class, IState => (TState)StateMap.Find(_states, typeof(TState), this);

    public void Tick() => _activeState?.Tick();
}

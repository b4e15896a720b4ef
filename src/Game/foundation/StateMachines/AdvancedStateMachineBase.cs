namespace QuorGames;

/// <summary>
/// A hierarchical state machine. It holds one instance per state class, the first listed being the
/// default, and is itself a state, so a nested machine starts its own flow at its default state
/// when entered and ends it when left. <typeparamref name="TValidState"/> is the marker interface
/// the states listed for this machine implement.
/// </summary>
[Serializable]
public abstract class AdvancedStateMachineBase<TValidState> : IAdvancedStateMachine where TValidState : class
{
    internal IAdvancedState[] _stateArray = [];
    [NonSerialized] private Dictionary<Type, IAdvancedState>? _states;
    [NonSerialized] private IAdvancedState? _activeState;
    [NonSerialized] private IAdvancedStateMachine? _parentStateMachine;

    private Dictionary<Type, IAdvancedState> States => _states ??= BuildStates();

    /// <summary>The active state, or none.</summary>
    public IAdvancedState? ActiveState => _activeState;

    public virtual void EnterStateWith<TState>(Action<TState> enterAction) where TState : class, IAdvancedState
    {
        var state = GetState<TState>();
        enterAction(state); // the current state is still active here
        EnterState(typeof(TState));
    }

    public virtual IAdvancedStateMachine? ParentStateMachine => _parentStateMachine;

    /// <summary>Records the parent (none for a root) and lets every state, nested machines included, learn its owner.</summary>
    public virtual void Initialize(IAdvancedStateMachine? parentStateMachine)
    {
        _parentStateMachine = parentStateMachine;
        _ = States;
        foreach (var state in _stateArray) state.Initialize(this);
    }

    public virtual IAdvancedState DefaultState => _stateArray[0];

    public virtual void Tick() => _activeState?.Tick();

    public virtual void EnterState<TState>() where TState : class, IAdvancedState => EnterState(typeof(TState));

    public virtual TState GetState<TState>() where TState : class, IAdvancedState => (TState)GetState(typeof(TState));

    public virtual IState GetState(Type type) => StateMap.Find(States, type, this);

    public virtual void EnterState(Type type) => StateMap.Switch(ref _activeState, StateMap.Find(States, type, this));

    public virtual void Enter() => EnterState(DefaultState.GetType());

    public virtual void Exit()
    {
        _activeState?.Exit();
        _activeState = null;
    }

    public abstract void Return();

    private Dictionary<Type, IAdvancedState> BuildStates()
    {
        var states = new Dictionary<Type, IAdvancedState>(_stateArray.Length);
        foreach (var state in _stateArray) StateMap.Add(states, state, this);
        return states;
    }
}

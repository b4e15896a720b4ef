namespace QuorGames;

/// <summary>The switching rules both machine families share: states keyed by exact class, exit before enter.</summary>
internal static class StateMap
{
    public static void Add<TState>(Dictionary<Type, TState> states, TState state, object machine) where TState : class, IState
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!states.TryAdd(state.GetType(), state))
            throw new InvalidOperationException($"{machine.GetType().Name} lists the state {state.GetType().Name} twice.");
    }

    public static TState Find<TState>(Dictionary<Type, TState> states, Type type, object machine) where TState : class, IState =>
        states.TryGetValue(type, out var state)
            ? state
            : throw new InvalidOperationException($"{machine.GetType().Name} has no state {type.Name}.");

    /// <summary>Exits the active state, then enters <paramref name="next"/>; re-entering the active one exits it first.</summary>
    public static void Switch<TState>(ref TState? active, TState next) where TState : class, IState
    {
        active?.Exit();
        active = next;
        next.Enter();
    }
}

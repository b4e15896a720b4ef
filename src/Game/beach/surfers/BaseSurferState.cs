using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Base of the states of a customer's visit: they read and write the customer through its
/// behaviour. Timed steps wait on the game clock from the behaviour's per-frame step.
/// </summary>
[Serializable]
public abstract class BaseSurferState : AdvancedStateBase, SurferStateMachine.IValidState
{
    internal Surfer_Behaviour? _surferBehaviour;

    protected Surfer_Behaviour Surfer =>
        _surferBehaviour ?? throw new InvalidOperationException($"{GetType().Name} belongs to no customer.");

    protected Actor_Reception Customer => Surfer.Customer!;

    protected World World => Surfer.World;

    protected Vector3 OwnPosition => Surfer.Transform.Position;

    /// <summary>Walks the customer to <paramref name="point"/>; <paramref name="onReach"/> runs once on arrival.</summary>
    protected void WalkTo(Vector3 point, Action? onReach) => Surfer.CharacterController?.SetDestination(point, onReach);

    protected void EnterNext<TState>() where TState : class, IAdvancedState => ParentStateMachine.EnterState<TState>();
}

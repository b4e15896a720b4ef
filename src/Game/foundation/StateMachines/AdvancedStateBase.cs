namespace QuorGames;

/// <summary>
/// Base of the states of an advanced machine. States move their machine on through
/// <see cref="ParentStateMachine"/>. Mark concrete states [Serializable] so copies of a template get their own.
/// </summary>
[Serializable]
public abstract class AdvancedStateBase : IAdvancedState
{
    [NonSerialized] private IAdvancedStateMachine? _parentStateMachine;

    public virtual IAdvancedStateMachine ParentStateMachine =>
        _parentStateMachine ?? throw new InvalidOperationException($"{GetType().Name} was used before its machine was initialized.");

    public virtual void Initialize(IAdvancedStateMachine parentStateMachine) => _parentStateMachine = parentStateMachine;

    public virtual void Enter() { }
    public virtual void Exit() { }
    public virtual void Tick() { }
}

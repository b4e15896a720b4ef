using System.Numerics;
using QuorGames;

/// <summary>Base of a hired cleaner's states: they act through the cleaner's behaviour.</summary>
[Serializable]
public abstract class BaseCleanerState : AdvancedStateBase, Worker_Cleaner_StateMachine.IValidState
{
    internal Worker_Cleaner_Behaviour? _cleanerBehaviour;

    protected Worker_Cleaner_Behaviour Cleaner =>
        _cleanerBehaviour ?? throw new InvalidOperationException($"{GetType().Name} belongs to no cleaner.");

    protected Vector3 OwnPosition => Cleaner.Transform.Position;
}

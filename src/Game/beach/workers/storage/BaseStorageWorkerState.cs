using System.Numerics;
using QuorGames;

/// <summary>Base of a hired board carrier's states: they act through the carrier's behaviour.</summary>
[Serializable]
public abstract class BaseStorageWorkerState : AdvancedStateBase, Worker_Storage_StateMachine.IValidState
{
    internal Worker_ItemStorage_Behaviour? _storageWorkerBehaviour;

    protected Worker_ItemStorage_Behaviour Carrier =>
        _storageWorkerBehaviour ?? throw new InvalidOperationException($"{GetType().Name} belongs to no board carrier.");

    /// <summary>The carrying ability the stations hand boards to and take them from.</summary>
    public Worker_ItemStorage Worker => Carrier.Worker!;

    protected Vector3 OwnPosition => Carrier.Transform.Position;
}

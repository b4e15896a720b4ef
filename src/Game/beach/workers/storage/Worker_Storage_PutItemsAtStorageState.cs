using Shoreline.Engine;

/// <summary>
/// Brings the boards carried to the closest rack and stands in its hand-in zone until the rack has
/// taken every one, then looks for the next deposit. A rack that goes away on the way is replaced
/// by the next closest; with none, the carrier waits with its boards.
/// </summary>
[Serializable]
public sealed class Worker_Storage_PutItemsAtStorageState : BaseStorageWorkerState
{
    [NonSerialized] private ItemStorage? _storage;

    public override void Enter() => ChooseStorage();

    public override void Tick()
    {
        if (!Worker.HasObject())
        {
            ParentStateMachine.EnterState<Worker_ItemStorage_FindDepositState>();
            return;
        }
        if (_storage is null || !_storage.IsAlive() || !_storage.IsActiveAndEnabled) ChooseStorage();
    }

    public override void Exit() => _storage = null;

    private void ChooseStorage()
    {
        _storage = BeachManager.GetClosestItemStorage(OwnPosition);
        if (_storage is null) return;
        // Boards are handed in in the rack's zone; the pickup point is the customers' place and may lie outside it.
        var target = _storage.Zone ?? _storage.PickupPoint ?? _storage.Transform;
        Carrier.WalkTo(target.Position);
    }
}

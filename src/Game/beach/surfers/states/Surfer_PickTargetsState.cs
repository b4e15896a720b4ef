using Shoreline.Engine;

/// <summary>
/// First state of the visit: takes the top board from the reception's storage and reserves the
/// closest available changing room, then pays. The desk starts a turn only when both exist; if they
/// are gone anyway, the customer gives back what it took and tries again each frame.
/// </summary>
[Serializable]
public sealed class Surfer_PickTargetsState : BaseSurferState
{
    public const string NOTHING_TO_CLAIM = "A customer's turn began without a board or a free room; it waits at the desk until both are there.";

    [NonSerialized] private bool _warned;

    public override void Enter()
    {
        _warned = false;
        TryClaim();
    }

    public override void Tick() => TryClaim();

    private void TryClaim()
    {
        var storage = Customer.Reception?.Storage;
        var room = BeachManager.GetClosestAvailableChangingRoom(OwnPosition);
        if (storage is null || !storage.HasItem() || room is null)
        {
            if (!_warned) Log.Warning(NOTHING_TO_CLAIM, Surfer);
            _warned = true;
            return;
        }
        Surfer.ChosenSurfboard = storage.GetItem();
        Surfer.ChosenChangingRoom = room;
        room.IsBusy = true;
        EnterNext<Surfer_PayMoneyState>();
    }
}

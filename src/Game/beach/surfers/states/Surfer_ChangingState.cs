/// <summary>
/// Changes in the room: after the changing time the customer wears swimwear, holds its board the new
/// way and leaves the room dirty. The room stays reserved until the customer heads for the sea.
/// </summary>
[Serializable]
public sealed class Surfer_ChangingState : BaseSurferState
{
    internal float _changingTime = 1.5f;

    [NonSerialized] private GameClockDeadline _wait;

    public override void Enter()
    {
        var room = Surfer.ChosenChangingRoom;
        if (room is not null) room.IsCustomerChanging = true;
        _wait.Start(World, _changingTime);
    }

    public override void Exit() => _wait.Stop();

    public override void Tick()
    {
        if (!_wait.TakeIfPassed(World)) return;
        var surfer = Surfer;
        if (surfer.ChosenSurfboard is { } board && surfer.SurfboardPointAfterChange is { } hands) board.AnimationHandler.Reparent(hands);
        surfer.MeshBeforeChange?.SetActive(false);
        surfer.MeshAfterChange?.SetActive(true);
        if (surfer.ChosenChangingRoom is { } room)
        {
            room.IsCustomerChanging = false;
            room.MakeDirty();
        }
        EnterNext<Surfer_GoToBeachState>();
    }
}

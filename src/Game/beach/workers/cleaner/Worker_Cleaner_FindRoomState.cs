/// <summary>
/// The cleaner's default state: takes the closest dirty room no other cleaner has taken, or waits
/// at its waiting point until one is.
/// </summary>
[Serializable]
public sealed class Worker_Cleaner_FindRoomState : BaseCleanerState
{
    [NonSerialized] private ChangingRoom? _found;
    [NonSerialized] private Action<Worker_Cleaner_CleanRoomState>? _handOver;

    public override void Tick()
    {
        var room = BeachManager.GetClosestCleanableRoom(OwnPosition);
        if (room is null)
        {
            Cleaner.WalkToWaitingPoint();
            return;
        }
        _found = room;
        _handOver ??= HandOver;
        ParentStateMachine.EnterStateWith(_handOver);
        _found = null;
    }

    private void HandOver(Worker_Cleaner_CleanRoomState next) => next.Room = _found;
}

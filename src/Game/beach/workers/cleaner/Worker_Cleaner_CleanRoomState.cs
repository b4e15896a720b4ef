using Shoreline.Engine;

/// <summary>
/// Holds the room taken while the cleaner walks to its dirty parts, nearest first from where it
/// stands; standing in a part's volume cleans it. When the room is clean (whoever cleaned it) or
/// gone, the cleaner gives it back and looks for the next one.
/// </summary>
[Serializable]
public sealed class Worker_Cleaner_CleanRoomState : BaseCleanerState
{
    /// <summary>The room taken; set by the find state as this state is entered.</summary>
    [field: NonSerialized] public ChangingRoom? Room { get; set; }

    /// <summary>The part walked to or being cleaned now.</summary>
    [field: NonSerialized] public CleanableObject? CleanableObject { get; private set; }

    public override void Enter()
    {
        CleanableObject = null;
        if (Room is not null) Room.IsTakenByCleaner = true;
    }

    public override void Tick()
    {
        var room = Room;
        if (room is null || !room.IsAlive() || !room.IsActiveAndEnabled)
        {
            ParentStateMachine.EnterState<Worker_Cleaner_FindRoomState>();
            return;
        }
        // A part switched off (or gone) on the way no longer counts towards the room, so it is not waited at.
        if (CleanableObject is { } part && part.IsAlive() && part.IsActive && !part.IsClean) return;
        if (room.IsClean)
        {
            ParentStateMachine.EnterState<Worker_Cleaner_FindRoomState>();
            return;
        }
        CleanableObject = room.GetClosestCleanableObject(OwnPosition);
        if (CleanableObject is not null) Cleaner.WalkTo(CleanableObject.Transform.Position);
    }

    public override void Exit()
    {
        if (Room is not null) Room.IsTakenByCleaner = false;
        Room = null;
        CleanableObject = null;
    }
}

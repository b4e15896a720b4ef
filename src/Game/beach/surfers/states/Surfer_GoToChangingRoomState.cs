/// <summary>Walks to the changing point of the room claimed at the desk.</summary>
[Serializable]
public sealed class Surfer_GoToChangingRoomState : BaseSurferState
{
    [NonSerialized] private Action? _onArrived;

    public override void Enter()
    {
        _onArrived ??= EnterNext<Surfer_ChangingState>;
        var point = Surfer.ChosenChangingRoom?.ChangingPoint;
        if (point is null)
        {
            _onArrived();
            return;
        }
        WalkTo(point.Position, _onArrived);
    }
}

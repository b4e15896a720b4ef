using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// Frees the room, takes the nearest free surfing place and surfs it: lies on the board, paddles out
/// to the end of the lane, stands up, rides back to the start and steps ashore. The phases are timed;
/// the walking speed is set so each crossing takes its phase's time. With no surfing place in the
/// level the customer waits where it is and looks again every frame.
/// </summary>
[Serializable]
public sealed class Surfer_GoToBeachState : BaseSurferState
{
    public const string NO_SURFING_PLACE = "No surfing place is open; customers wait until one is.";

    /// <summary>How long the board takes to settle under the feet, or back into the hands.</summary>
    public const float BOARD_SETTLE_DURATION = 0.5f;

    [NonSerialized] private SurfingPlace? _surfingPlace;
    internal float _surfInTime = 3f;
    internal float _surfOutTime = 3f;
    internal float _waitTime = 1f;
    internal float _getUpTime = 1f;

    private enum Phase
    {
        LookingForPlace,
        WalkingToPlace,
        LyingDown,
        PaddlingOut,
        GettingUp,
        RidingBack,
    }

    [NonSerialized] private Phase _phase;
    [NonSerialized] private GameClockDeadline _wait;
    [NonSerialized] private float _speedBeforeSurfing;
    [NonSerialized] private bool _warned;
    [NonSerialized] private Action? _onArrivedAtStart;

    public SurfingPlace? SurfingPlace => _surfingPlace;

    public override void Enter()
    {
        if (Surfer.ChosenChangingRoom is { } room) room.IsBusy = false;
        _surfingPlace = null;
        _warned = false;
        _phase = Phase.LookingForPlace;
        TryTakePlace();
    }

    public override void Exit() => _wait.Stop();

    public override void Tick()
    {
        if (_phase == Phase.LookingForPlace)
        {
            TryTakePlace();
            return;
        }
        if (!_wait.TakeIfPassed(World)) return;
        var place = _surfingPlace!;
        switch (_phase)
        {
            case Phase.LyingDown:
                Cross(place.EndPosition, _surfInTime);
                _phase = Phase.PaddlingOut;
                _wait.Start(World, _surfInTime);
                return;
            case Phase.PaddlingOut:
                Surfer.SetSurfStep(2);
                _phase = Phase.GettingUp;
                _wait.Start(World, _getUpTime);
                return;
            case Phase.GettingUp:
                Cross(place.StartPosition, _surfOutTime);
                _phase = Phase.RidingBack;
                _wait.Start(World, _surfOutTime);
                return;
            case Phase.RidingBack:
                StepAshore(place);
                return;
        }
    }

    private void TryTakePlace()
    {
        var place = BeachManager.GetRandomNearestSurfingPoint(OwnPosition);
        if (place is null)
        {
            if (!_warned) Log.Warning(NO_SURFING_PLACE, Surfer);
            _warned = true;
            return;
        }
        _surfingPlace = place;
        place.IsBusy = true;
        _phase = Phase.WalkingToPlace;
        _onArrivedAtStart ??= LieDownOnBoard;
        WalkTo(place.StartPosition, _onArrivedAtStart);
    }

    private void LieDownOnBoard()
    {
        var surfer = Surfer;
        _speedBeforeSurfing = surfer.CharacterController?.BaseMoveSpeed ?? 0f;
        surfer.WaterEffect?.SetActive(true);
        surfer.Splash();
        surfer.AnimationController?.Pause();
        surfer.SetSurfStep(1);
        SettleBoard(surfer.SurfboardStandPoint);
        _phase = Phase.LyingDown;
        _wait.Start(World, _waitTime);
    }

    private void StepAshore(SurfingPlace place)
    {
        var surfer = Surfer;
        surfer.SetSurfStep(3);
        SettleBoard(surfer.SurfboardPointAfterChange);
        place.IsBusy = false;
        surfer.WaterEffect?.SetActive(false);
        surfer.Splash();
        if (surfer.CharacterController is { } mover) mover.BaseMoveSpeed = _speedBeforeSurfing;
        surfer.AnimationController?.Play();
        EnterNext<Surfer_LeaveBoardAtDepositState>();
    }

    /// <summary>Walks to <paramref name="point"/> at the speed that covers the lane in <paramref name="seconds"/>.</summary>
    private void Cross(Vector3 point, float seconds)
    {
        var place = _surfingPlace!;
        float lane = Vector3.Distance(place.StartPosition, place.EndPosition);
        if (Surfer.CharacterController is { } mover && seconds > 0f) mover.BaseMoveSpeed = lane / seconds;
        WalkTo(point, null);
    }

    /// <summary>Moves the board under <paramref name="point"/> and slides it into place there.</summary>
    private void SettleBoard(Transform? point)
    {
        if (Surfer.ChosenSurfboard is not { } board || point is null) return;
        board.AnimationHandler.Reparent(point);
        var t = board.Transform;
        var settle = Sequence.Create(t.World.GetModule<TweenManager>())
            .Insert(0f, t.TweenLocalMove(Vector3.Zero, BOARD_SETTLE_DURATION))
            .Insert(0f, t.TweenLocalRotateTo(Quaternion.Identity, BOARD_SETTLE_DURATION))
            .SetTarget(t);
        board.AnimationHandler.BeginAnimation(settle);
    }
}

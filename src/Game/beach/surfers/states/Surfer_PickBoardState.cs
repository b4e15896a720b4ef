/*
 * Chains a walk, a hop and the next state through callbacks: arrival starts the board's tween,
 * whose end enters the walk to the changing room, and a missing pickup point, board or hand point
 * skips its step so the visit goes on.
 */
using Shoreline.Engine.Tweening;

/// <summary>Walks to the storage's pickup point; there the claimed board hops into the customer's hands.</summary>
[Serializable]
public sealed class Surfer_PickBoardState : BaseSurferState
{
    /// <summary>Length of the board's turn into the hands after its hop.</summary>
    public const float SETTLE_ROTATION_DURATION = 0.1f;

    [NonSerialized] private Action? _onArrived;
    [NonSerialized] private Action? _onHopped;

    public override void Enter()
    {
        _onArrived ??= OnArrivedAtPickupPoint;
        var pickup = Customer.Reception?.Storage?.PickupPoint;
        if (pickup is null)
        {
            OnArrivedAtPickupPoint();
            return;
        }
        WalkTo(pickup.Position, _onArrived);
    }

    private void OnArrivedAtPickupPoint()
    {
        _onHopped ??= EnterNext<Surfer_GoToChangingRoomState>;
        var board = Surfer.ChosenSurfboard;
        var hands = Surfer.SurfboardPointBeforeChange;
        if (board is null || hands is null)
        {
            _onHopped();
            return;
        }
        // Reparenting comes first because the tweens below are local: zero offset and identity
        // rotation then mean the hand point itself.
        board.AnimationHandler.Reparent(hands);
        var t = board.Transform;
        var settings = Surfer.SurfboardPickTweenSettings;
        // Appended tweens run in turn, so the 0.1 s rotation starts once the hop has ended.
        var hop = Sequence.Create(t.World.GetModule<TweenManager>())
            .Append(settings.CreateLocalTween(t, System.Numerics.Vector3.Zero, null))
            .Append(t.TweenLocalRotateTo(System.Numerics.Quaternion.Identity, SETTLE_ROTATION_DURATION))
            .SetTarget(t);
        board.AnimationHandler.BeginAnimation(hop, _onHopped);
    }
}

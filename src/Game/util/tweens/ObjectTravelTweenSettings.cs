using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for bringing an object to a slot: a travel (jump, move or spawn pulse) together with a turn.</summary>
[Serializable]
public sealed class ObjectTravelTweenSettings
{
    public TravelType TravelType = TravelType.Jump;
    public float Duration = 1f;
    public float RotationDuration = 1f;
    public float AnimPower = 1f;
    public int AnimCount = 1;
    public bool UseCurve;
    public Ease Ease = Ease.Linear;
    public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Travel and turn run together from time 0; the parts are linear so the whole sequence follows
    /// <see cref="Curve"/> (with <see cref="UseCurve"/>) or <see cref="Ease"/>. Its target is the object.
    /// </summary>
    public Sequence CreateLocalMoveSequence(Transform objectTransform, Vector3 finalLocalPosition, Vector3 finalLocalRotation)
    {
        var travel = CreateTravel(objectTransform, finalLocalPosition).SetEase(Ease.Linear);
        var turn = objectTransform.TweenLocalRotate(finalLocalRotation, RotationDuration).SetEase(Ease.Linear);
        var sequence = Sequence.Create(objectTransform.World.GetModule<TweenManager>())
            .Insert(0f, travel)
            .Insert(0f, turn)
            .SetTarget(objectTransform);
        return UseCurve ? sequence.SetEase(Curve) : sequence.SetEase(Ease);
    }

    private Tween CreateTravel(Transform t, Vector3 finalLocalPosition)
    {
        switch (TravelType)
        {
            case TravelType.Move:
                return t.TweenLocalMove(finalLocalPosition, Duration);
            case TravelType.Spawn:
                t.LocalPosition = finalLocalPosition;
                return t.TweenPunchScale(new Vector3(AnimPower), Duration, AnimCount, 1f);
            default:
                return t.TweenLocalJump(finalLocalPosition, AnimPower, AnimCount, Duration);
        }
    }
}

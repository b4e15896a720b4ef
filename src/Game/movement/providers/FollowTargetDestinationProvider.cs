using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>Keeps sending a destination-driven character to the follow transform, slowing as it closes in.</summary>
public sealed class FollowTargetDestinationProvider : FollowTargetProviderBase
{
    internal CharacterControllerDestination? _controller;

    /// <summary>Intensity by the distance still to walk beyond the stopping distance.</summary>
    internal AnimationCurve _speedByRemainingDistance = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public override void Provide()
    {
        var target = _followTransform;
        var controller = _controller;
        if (target is null || target.IsDestroyed || controller is null) return;
        controller.SetDestination(target.Position, null);
        float remaining = controller.RemainingDistance - controller.StoppingDistance;
        controller.MoveIntensity = FollowIntensity.FromCurve(_speedByRemainingDistance, remaining);
    }
}

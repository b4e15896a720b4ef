using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>Points a direction-driven character at the follow transform, slowing as it closes in.</summary>
public sealed class FollowTargetDirectionProvider : FollowTargetProviderBase
{
    private const float MinOffset = 1e-5f;

    internal CharacterControllerDirectionBase? _controller;

    /// <summary>Intensity by the distance beyond the stopping distance.</summary>
    internal AnimationCurve _speedByRemainingDistance = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    internal float _stoppingDistance = 0.5f;

    public override void Provide()
    {
        var target = _followTransform;
        var controller = _controller;
        if (target is null || target.IsDestroyed || controller is null) return;
        var offset = target.Position - controller.Transform.Position;
        float length = offset.Length();
        var direction = length < MinOffset ? System.Numerics.Vector3.Zero : offset / length;
        controller.MoveDirection = direction with { Y = 0f };
        controller.MoveIntensity = FollowIntensity.FromCurve(_speedByRemainingDistance, length - _stoppingDistance);
    }
}

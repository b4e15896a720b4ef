using System.Numerics;

namespace Shoreline.Engine;

/// <summary>
/// Keeps its object (a camera) at a fixed offset from a target, easing after it so walking does
/// not jerk the view. The offset defaults to where the camera stands from the target at start.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? Target { get; set; }

    /// <summary>World offset from the target; null takes the offset the two have at first-active.</summary>
    public Vector3? Offset { get; set; }

    /// <summary>Seconds to close most of the gap; 0 snaps.</summary>
    public float SmoothTime { get; set; } = 0.18f;

    private Vector3 _velocity;

    protected internal override void Start()
    {
        if (Target is not null && Offset is null) Offset = Transform.Position - Target.Position;
    }

    protected internal override void LateUpdate()
    {
        if (Target is null || !Target.IsAlive() || Offset is not Vector3 offset) return;
        var goal = Target.Position + offset;
        var pos = Transform.Position;
        float dt = World.Time.DeltaTime;
        if (SmoothTime <= 0f || dt <= 0f)
        {
            Transform.Position = SmoothTime <= 0f ? goal : pos;
            return;
        }
        Transform.Position = new Vector3(
            MathUtil.SmoothDamp(pos.X, goal.X, ref _velocity.X, SmoothTime, dt),
            MathUtil.SmoothDamp(pos.Y, goal.Y, ref _velocity.Y, SmoothTime, dt),
            MathUtil.SmoothDamp(pos.Z, goal.Z, ref _velocity.Z, SmoothTime, dt));
    }
}

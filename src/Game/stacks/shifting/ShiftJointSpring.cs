using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Springs a sway joint's vertical offset back to rest, overshooting a little, so a pile that leaned
/// while its carrier walked wobbles and settles once the carrier stops.
/// </summary>
public class ShiftJointSpring : Component
{
    internal float _stiffness = 60f;
    internal float _damping = 7f;
    [NonSerialized] private float _velocity;

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        var t = Transform;
        float offset = t.LocalPosition.Y;
        if (offset == 0f && _velocity == 0f) return;
        _velocity += (-_stiffness * offset - _damping * _velocity) * dt;
        float next = offset + _velocity * dt;
        if (MathF.Abs(next) < 1e-4f && MathF.Abs(_velocity) < 1e-3f)
        {
            next = 0f;
            _velocity = 0f;
        }
        t.LocalPosition = t.LocalPosition.WithY(next);
    }
}

using System.Numerics;
using Shoreline.Engine;

namespace QuorGames;

public static class TransformExtensions
{
    /// <summary>
    /// Turns the component's object about the vertical axis towards <paramref name="other"/> by at
    /// most <paramref name="angularSpeed"/> degrees per second of frame time. A target straight
    /// above or below gives no horizontal direction, so the object keeps its facing.
    /// </summary>
    public static void SmoothLookAt(this Component component, Component other, float angularSpeed)
    {
        var t = component.Transform;
        var direction = other.Transform.Position - t.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-12f) return;
        var target = MathUtil.LookRotation(direction, Vector3.UnitY);
        var current = t.Rotation;
        if (MathF.Abs(Quaternion.Dot(current, target)) > 0.999999f)
        {
            t.Rotation = target;
            return;
        }
        float remaining = MathUtil.Angle(current, target);
        float step = angularSpeed * Time.DeltaTime;
        t.Rotation = Quaternion.Slerp(current, target, MathF.Min(1f, step / remaining));
    }
}

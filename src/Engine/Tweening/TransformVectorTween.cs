using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// A tween of a transform's position, scale or Euler angles. Euler angles are interpolated as
/// numbers, so a turn may go past 360 degrees. With an axis set only those axes are written, leaving
/// the others free for other tweens.
/// </summary>
internal class TransformVectorTween : ValueTween<Vector3, Vector3Ops>
{
    internal Transform Transform = null!;
    internal TransformChannel Channel;
    internal AxisConstraint Axes = AxisConstraint.All;

    internal void Setup(Transform transform, TransformChannel channel, Vector3 end, AxisConstraint axes = AxisConstraint.All, bool snapping = false)
    {
        Transform = transform;
        Channel = channel;
        End = end;
        Axes = axes;
        Snapping = snapping;
    }

    protected override Vector3 Read() => Channel.Read(Transform);

    protected override void Write(Vector3 value)
    {
        if (Axes != AxisConstraint.All) value = TransformChannels.Blend(Channel.Read(Transform), value, Axes);
        Channel.Write(Transform, value);
    }

    protected override void Capture()
    {
        base.Capture();
        End = TransformChannels.Blend(Start, End, Axes);
    }

    protected override void ClearValues()
    {
        base.ClearValues();
        Transform = null!;
        Axes = AxisConstraint.All;
    }
}

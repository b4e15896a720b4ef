using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>
/// A turn of a transform's rotation the shortest way, to a given rotation or to look at a point
/// (worked out when the turn starts, keeping the constrained Euler axes).
/// </summary>
internal sealed class TransformRotationTween : ValueTween<Quaternion, QuaternionOps>
{
    internal Transform Transform = null!;
    internal bool Local;
    internal bool LooksAtPoint;
    internal Vector3 LookPoint;
    internal Vector3 LookUp;
    internal AxisConstraint Constraint;

    protected override Quaternion Read() => Local ? Transform.LocalRotation : Transform.Rotation;

    protected override void Write(Quaternion value)
    {
        if (Local) Transform.LocalRotation = value;
        else Transform.Rotation = value;
    }

    protected override void Capture()
    {
        if (!LooksAtPoint)
        {
            base.Capture();
            return;
        }
        Start = Read();
        var direction = LookPoint - Transform.Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            End = Start;
            return;
        }
        End = MathUtil.LookRotation(direction, LookUp);
        if (Constraint != AxisConstraint.None)
        {
            var kept = TransformChannels.Blend(MathUtil.ToEuler(End), MathUtil.ToEuler(Start), Constraint);
            End = MathUtil.FromEuler(kept);
        }
    }

    protected override void ClearValues()
    {
        base.ClearValues();
        Transform = null!;
        Local = false;
        LooksAtPoint = false;
        LookPoint = default;
        LookUp = default;
        Constraint = AxisConstraint.None;
    }
}

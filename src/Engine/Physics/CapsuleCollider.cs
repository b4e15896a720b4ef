/*
 * Turns a local radius, height and axis into a world capsule, given as the two ends of its core
 * segment plus a radius.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

public enum CapsuleDirection
{
    XAxis = 0,
    YAxis = 1,
    ZAxis = 2,
}

public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.YAxis;

    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    /// <summary>Total length including both caps; never less than the diameter.</summary>
    public float Height { get => _height; set => SetShape(ref _height, value); }

    /// <summary>The local axis the capsule lies along.</summary>
    public CapsuleDirection Direction { get => _direction; set => SetShape(ref _direction, value); }

    internal override WorldShape BuildShape(Transform t)
    {
        // Scale along the axis stretches the height; the two cross scales reduce to one because a
        // capsule has a single radius. With the Y axis and scale (1, 3, 2), radius 0.5 and height
        // 2 go on as 1 and 6.
        var s = t.LossyScale;
        (Vector3 axis, float along, float across) = _direction switch
        {
            CapsuleDirection.XAxis => (Vector3.UnitX, MathF.Abs(s.X), MaxAbs(s.Y, s.Z)),
            CapsuleDirection.ZAxis => (Vector3.UnitZ, MathF.Abs(s.Z), MaxAbs(s.X, s.Y)),
            _ => (Vector3.UnitY, MathF.Abs(s.Y), MaxAbs(s.X, s.Z)),
        };
        // Scale is already in half, so the axis below is only rotated.
        WorldShape.CapsuleSize(_radius * across, _height * along, out float r, out float half);
        var w = Vector3.Transform(axis, t.Rotation) * half;
        var c = t.TransformPoint(Center);
        return WorldShape.Capsule(c - w, c + w, r);
    }
}

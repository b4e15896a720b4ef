/*
 * Turns a local center and size into a rotated world box, taking absolute half extents so a
 * mirroring negative scale cannot invert it.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get => _size; set => SetShape(ref _size, value); }

    internal override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(Center), t.Rotation, Vector3.Abs(_size * t.LossyScale) * 0.5f);
}

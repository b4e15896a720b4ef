namespace Shoreline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in local space; the largest axis of the lossy scale applies.</summary>
    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    internal override WorldShape BuildShape(Transform t)
    {
        var s = t.LossyScale;
        return WorldShape.Sphere(t.TransformPoint(Center), _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}

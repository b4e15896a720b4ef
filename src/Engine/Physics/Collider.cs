using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>
/// A shape on an object that takes part in physics while the component is enabled on an active
/// object. The shape follows the transform's pose and lossy scale. A trigger reports enter and exit
/// to the components of both objects; a solid collider blocks character bodies and navigation.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    [NonSerialized] private int _shapeVersion;
    [NonSerialized] private ColliderProxy? _proxy;

    public bool IsTrigger { get => _isTrigger; set => SetShape(ref _isTrigger, value); }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    /// <summary>World-space bounds of the shape as it is now.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    /// <summary>Whether the physics world currently holds this collider.</summary>
    public bool IsRegistered => _proxy is { Registered: true };

    public Vector3 ClosestPoint(Vector3 position) => ShapeGeometry.ClosestPoint(CurrentShape(), position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        if (ShapeRaycast.Raycast(CurrentShape(), ray.Origin, ray.Direction, maxDistance, out float t, out var n))
        {
            hit = new RaycastHit(ray.GetPoint(t), n, t, this);
            return true;
        }
        hit = default;
        return false;
    }

    internal ColliderProxy Proxy => _proxy ??= new ColliderProxy(this);
    internal int ShapeVersion => _shapeVersion;

    /// <summary>The shape in world space for the transform's current pose.</summary>
    internal abstract WorldShape BuildShape(Transform t);

    /// <summary>Stores a shape setting; the physics world rebuilds the shape at its next use.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        _shapeVersion++;
        if (_proxy is not null) _proxy.Stale = true;
    }

    private protected WorldShape CurrentShape()
    {
        if (_proxy is { Registered: true } p)
        {
            World.GetModule<PhysicsWorld>().Refresh(p);
            return p.Shape;
        }
        return BuildShape(Transform);
    }

    protected internal override void OnEnable() => World.GetModule<PhysicsWorld>().Register(this);
    protected internal override void OnDisable() => World.GetModule<PhysicsWorld>().Unregister(this);

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

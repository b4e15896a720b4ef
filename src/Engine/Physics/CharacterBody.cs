using System.Numerics;

namespace Shoreline.Engine.Physics;

[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it is pushed out of solid colliders (so it
/// slides along walls), climbs ledges up to <see cref="StepOffset"/>, stands on the ground plane
/// and on top of colliders, and reports whether the last move ended on the ground. It is a solid
/// collider itself, so trigger volumes see it.
/// </summary>
public sealed class CharacterBody : Collider
{
    private const float GroundNormalY = 0.7f;
    private const int ResolveIterations = 4;

    private float _radius = 0.5f;
    private float _height = 2f;
    private float _stepOffset = 0.3f;
    private float _skinWidth = 0.02f;

    [NonSerialized] private bool _isGrounded;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private CollisionFlags _collisionFlags;
    [NonSerialized] private float _fallSpeed;
    [NonSerialized] private readonly List<ColliderProxy> _nearby = new();

    public CharacterBody() => Center = new Vector3(0f, 1f, 0f);

    public float Radius
    {
        get => _radius;
        set { _radius = value; Touch(); }
    }

    /// <summary>Total height including both caps.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; Touch(); }
    }

    /// <summary>Tallest ledge the body walks up onto.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set => _stepOffset = MathF.Max(0f, value);
    }

    /// <summary>Contact distance within which the body counts as touching (standing on) a surface.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set => _skinWidth = MathF.Max(0.0001f, value);
    }

    /// <summary>Whether the last move ended touching the ground plane or a walkable top.</summary>
    public bool IsGrounded => _isGrounded;

    /// <summary>Displacement of the last move divided by the time step it ran in.</summary>
    public Vector3 Velocity => _velocity;

    public CollisionFlags CollisionFlags => _collisionFlags;

    /// <summary>
    /// Moves by <paramref name="motion"/> (metres), colliding with solid colliders and the ground.
    /// Does nothing while the body is not in the physics world (disabled or inactive).
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered || !IsFinite(motion)) return CollisionFlags.None;
        var physics = World.GetModule<PhysicsWorld>();
        physics.Sync();
        var t = Transform;
        var start = t.Position;
        var offset = t.TransformPoint(Center) - start;
        GetSize(t.LossyScale, out float radius, out float halfSegment);

        var pos = start;
        var flags = CollisionFlags.None;
        bool grounded = false;
        float stepLength = MathF.Max(0.05f, radius * 0.5f);
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stepLength), 1, 64);
        var delta = motion / steps;
        bool walking = motion.X * motion.X + motion.Z * motion.Z > 1e-12f;
        for (int i = 0; i < steps; i++)
        {
            pos += delta;
            Resolve(physics, ref pos, offset, radius, halfSegment, walking, ref flags, ref grounded);
        }

        // Walking off a small ledge keeps the body on the ground instead of letting it fall a frame.
        if (!grounded && _isGrounded && motion.Y <= 0f && _stepOffset > 0f)
        {
            var probe = pos - new Vector3(0f, _stepOffset, 0f);
            var probeFlags = CollisionFlags.None;
            bool probeGrounded = false;
            Resolve(physics, ref probe, offset, radius, halfSegment, false, ref probeFlags, ref probeGrounded);
            if (probeGrounded)
            {
                pos = probe;
                grounded = true;
                flags |= CollisionFlags.Below;
            }
        }

        t.Position = pos;
        physics.Refresh(Proxy);
        _isGrounded = grounded;
        _collisionFlags = flags;
        float dt = World.Time.DeltaTime;
        _velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// Moves at <paramref name="speed"/> (metres per second) horizontally for this frame's time
    /// while the world's gravity pulls the body down. Returns whether it is grounded.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = World.Time.DeltaTime;
        if (_isGrounded) _fallSpeed = 0f;
        _fallSpeed += World.GetModule<PhysicsWorld>().Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, _fallSpeed * dt, speed.Z * dt));
        if (_isGrounded) _fallSpeed = 0f;
        return _isGrounded;
    }

    internal override WorldShape BuildShape(Transform t)
    {
        GetSize(t.LossyScale, out float radius, out float halfSegment);
        return Capsule(t.TransformPoint(Center), radius, halfSegment);
    }

    private void GetSize(Vector3 scale, out float radius, out float halfSegment)
    {
        radius = MathF.Max(0f, _radius * MaxAbs(scale.X, scale.Z));
        halfSegment = MathF.Max(0f, _height * MathF.Abs(scale.Y) * 0.5f - radius);
    }

    private static WorldShape Capsule(Vector3 center, float radius, float halfSegment)
    {
        var h = new Vector3(0f, halfSegment, 0f);
        return WorldShape.Capsule(center - h, center + h, radius);
    }

    private void Resolve(PhysicsWorld physics, ref Vector3 pos, Vector3 offset, float radius, float halfSegment,
        bool walking, ref CollisionFlags flags, ref bool grounded)
    {
        float skin = _skinWidth;
        var matrix = physics.LayerCollisions;
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            bool pushed = false;
            var probe = Capsule(pos + offset, radius + skin, halfSegment);
            _nearby.Clear();
            physics.Candidates(probe.Bounds, _nearby);
            for (int i = 0; i < _nearby.Count; i++)
            {
                var other = _nearby[i];
                if (ReferenceEquals(other, Proxy) || other.Collider.IsTrigger || !TriggerContacts.CanTouch(Proxy, other, matrix)) continue;
                if (!ShapeGeometry.TryContact(probe, other.Shape, out var n, out float d)) continue;
                float depth = d - skin;
                if (n.Y > GroundNormalY)
                {
                    grounded = true;
                    flags |= CollisionFlags.Below;
                    if (depth <= 0f) continue;
                    pos.Y += depth / n.Y;
                }
                else if (depth <= 0f)
                {
                    continue;
                }
                else if (n.Y < -GroundNormalY)
                {
                    flags |= CollisionFlags.Above;
                    pos += n * depth;
                }
                else
                {
                    float feet = probe.A.Y - probe.Radius + skin;
                    float rise = other.Shape.Bounds.Max.Y - feet;
                    if (walking && rise > 0f && rise <= _stepOffset)
                    {
                        pos.Y += rise + 0.001f;
                        grounded = true;
                        flags |= CollisionFlags.Below;
                    }
                    else
                    {
                        var flat = new Vector3(n.X, 0f, n.Z);
                        float len = flat.Length();
                        pos += flat / len * (depth / len);
                        flags |= CollisionFlags.Sides;
                    }
                }
                pushed = true;
                probe = Capsule(pos + offset, radius + skin, halfSegment);
            }
            _nearby.Clear();

            if (physics.GroundEnabled)
            {
                float feet = pos.Y + offset.Y - halfSegment - radius;
                if (feet <= physics.GroundHeight + skin)
                {
                    if (feet < physics.GroundHeight) pos.Y += physics.GroundHeight - feet;
                    grounded = true;
                    flags |= CollisionFlags.Below;
                }
            }
            if (!pushed) break;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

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
    private const float LandingNormalY = 0.1f;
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

    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    /// <summary>Total height including both caps.</summary>
    public float Height { get => _height; set => SetShape(ref _height, value); }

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
        var move = new MoveContext(physics, offset, radius, halfSegment);

        var pos = start;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        GatherObstacles(physics, start + offset, motion, radius, halfSegment);
        float feet = start.Y + offset.Y - halfSegment - radius;
        if (_isGrounded && motion.Y <= 0f && horizontal.LengthSquared() > 1e-12f && LedgeAhead(feet))
        {
            // A ledge within reach: rise by the step offset, walk, then come down onto it.
            var before = pos;
            Sweep(ref move, ref pos, new Vector3(0f, _stepOffset, 0f));
            float lift = pos.Y - before.Y;
            Sweep(ref move, ref pos, horizontal);
            move.Grounded = false;
            move.Landing = true;
            Sweep(ref move, ref pos, new Vector3(0f, motion.Y - lift, 0f));
        }
        else
        {
            Sweep(ref move, ref pos, motion);
        }
        if (!move.Grounded && _isGrounded && motion.Y <= 0f && _stepOffset > 0f)
        {
            // Walking off a small drop keeps the body on the ground.
            var probe = pos;
            var landing = move;
            landing.Landing = true;
            Sweep(ref landing, ref probe, new Vector3(0f, -_stepOffset, 0f));
            if (landing.Grounded)
            {
                pos = probe;
                move = landing;
            }
        }
        _nearby.Clear();

        t.Position = pos;
        physics.Refresh(Proxy);
        _isGrounded = move.Grounded;
        _collisionFlags = move.Flags;
        float dt = World.Time.DeltaTime;
        _velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        return move.Flags;
    }

    /// <summary>What one move knows about the body and what it has touched so far.</summary>
    private struct MoveContext(PhysicsWorld physics, Vector3 offset, float radius, float halfSegment)
    {
        public readonly PhysicsWorld Physics = physics;
        public readonly Vector3 Offset = offset;
        public readonly float Radius = radius;
        public readonly float HalfSegment = halfSegment;
        public CollisionFlags Flags;
        public bool Grounded;

        /// <summary>Coming down after a step: any surface facing up at all carries the body (it rides up ledge edges).</summary>
        public bool Landing;
    }

    /// <summary>
    /// Collects the solid colliders this move can meet: everything near the path from the start
    /// to the end of the motion, with room for a step up and for push-outs.
    /// </summary>
    private void GatherObstacles(PhysicsWorld physics, Vector3 center, Vector3 motion, float radius, float halfSegment)
    {
        var from = Capsule(center, radius, halfSegment).Bounds;
        var to = Capsule(center + motion, radius, halfSegment).Bounds;
        float margin = radius + _skinWidth + _stepOffset;
        var area = from.Encapsulate(to).Expanded(margin);
        _nearby.Clear();
        physics.Candidates(area, _nearby);
        var matrix = physics.LayerCollisions;
        for (int i = _nearby.Count - 1; i >= 0; i--)
        {
            var other = _nearby[i];
            if (ReferenceEquals(other, Proxy) || other.IsTrigger || !TriggerContacts.CanTouch(Proxy, other, matrix) ||
                !other.Shape.Bounds.Intersects(area))
            {
                _nearby[i] = _nearby[^1];
                _nearby.RemoveAt(_nearby.Count - 1);
            }
        }
    }

    /// <summary>Whether a collider near the move has its top within the step offset above the feet.</summary>
    private bool LedgeAhead(float feet)
    {
        if (_stepOffset <= 0f) return false;
        for (int i = 0; i < _nearby.Count; i++)
        {
            float rise = _nearby[i].Shape.Bounds.Max.Y - feet;
            if (rise > _skinWidth && rise <= _stepOffset + _skinWidth) return true;
        }
        return false;
    }

    /// <summary>Moves in pieces no longer than half the radius, pushing out of contacts after each.</summary>
    private void Sweep(ref MoveContext move, ref Vector3 pos, Vector3 delta)
    {
        float stepLength = MathF.Max(0.05f, move.Radius * 0.5f);
        // With nothing near, only the ground plane can stop the move.
        int steps = _nearby.Count == 0 ? 1 : Math.Clamp((int)MathF.Ceiling(delta.Length() / stepLength), 1, 64);
        var piece = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            pos += piece;
            Resolve(ref move, ref pos);
        }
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

    protected internal override void Awake() => World.GetModule<PhysicsWorld>().BodyChanged(Transform);
    protected internal override void OnDestroy() => World.GetModule<PhysicsWorld>().BodyChanged(Transform);

    internal override WorldShape BuildShape(Transform t)
    {
        GetSize(t.LossyScale, out float radius, out float halfSegment);
        return Capsule(t.TransformPoint(Center), radius, halfSegment);
    }

    private void GetSize(Vector3 scale, out float radius, out float halfSegment) =>
        WorldShape.CapsuleSize(_radius * MaxAbs(scale.X, scale.Z), _height * MathF.Abs(scale.Y), out radius, out halfSegment);

    private static WorldShape Capsule(Vector3 center, float radius, float halfSegment)
    {
        var h = new Vector3(0f, halfSegment, 0f);
        return WorldShape.Capsule(center - h, center + h, radius);
    }

    private void Resolve(ref MoveContext move, ref Vector3 pos)
    {
        float skin = _skinWidth;
        var physics = move.Physics;
        float groundNormalY = move.Landing ? LandingNormalY : GroundNormalY;
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            bool pushed = false;
            var probe = Capsule(pos + move.Offset, move.Radius + skin, move.HalfSegment);
            for (int i = 0; i < _nearby.Count; i++)
            {
                var other = _nearby[i];
                if (!ShapeGeometry.TryContact(probe, other.Shape, out var n, out float d)) continue;
                float depth = d - skin;
                if (n.Y > groundNormalY)
                {
                    move.Grounded = true;
                    move.Flags |= CollisionFlags.Below;
                    if (depth <= 0f) continue;
                    // Straight up, so standing on a slope does not slide.
                    pos.Y += depth / n.Y;
                }
                else if (depth <= 0f)
                {
                    continue;
                }
                else if (n.Y < -GroundNormalY)
                {
                    move.Flags |= CollisionFlags.Above;
                    pos += n * depth;
                }
                else
                {
                    // Walls push only sideways: the move keeps its part along the wall.
                    var flat = new Vector3(n.X, 0f, n.Z);
                    float len = flat.Length();
                    pos += flat / len * (depth / len);
                    move.Flags |= CollisionFlags.Sides;
                }
                pushed = true;
                probe = Capsule(pos + move.Offset, move.Radius + skin, move.HalfSegment);
            }

            if (physics.GroundEnabled)
            {
                float feet = pos.Y + move.Offset.Y - move.HalfSegment - move.Radius;
                if (feet <= physics.GroundHeight + skin)
                {
                    if (feet < physics.GroundHeight) pos.Y += physics.GroundHeight - feet;
                    move.Grounded = true;
                    move.Flags |= CollisionFlags.Below;
                }
            }
            if (!pushed) break;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

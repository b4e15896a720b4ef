using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// Walks a character body along a horizontal direction at an intensity of its base speed, turning
/// it to face the way it walks. Something else (the joystick, a follower) writes the direction and
/// intensity every frame; until then the character stands still.
/// </summary>
public abstract class CharacterControllerDirectionBase : Component, IMovingObject, ICharacterMovementController
{
    private const float DirectionEpsilonSq = 1e-10f;

    internal CharacterBody? _characterController;
    internal float _gravityMultiplier = 1f;
    internal bool _updateRotation = true;
    internal bool _moveSpeedAffectsRotationSpeed = true;
    internal float _rotationSpeed = 360f;
    internal Vector3 _moveDirection;
    internal float _moveIntensity;

    private bool _reportedMissingBody;

    /// <summary>Metres per second at intensity 1.</summary>
    public abstract float BaseMoveSpeed { get; }

    public float MoveIntensity
    {
        get => _moveIntensity;
        set => _moveIntensity = value;
    }

    /// <summary>Always horizontal: a vertical part given here is dropped.</summary>
    public Vector3 MoveDirection
    {
        get => _moveDirection;
        set => _moveDirection = value with { Y = 0f };
    }

    public float CurrentMoveSpeed => MoveIntensity * BaseMoveSpeed;

    public CharacterBody? CharacterBody => _characterController;

    public bool HasDirection() => _moveDirection.LengthSquared() >= DirectionEpsilonSq;

    protected override void Awake()
    {
        _characterController ??= GetComponent<CharacterBody>();
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        Move(dt);
        Rotate(dt);
    }

    private void Move(float dt)
    {
        if (_moveIntensity <= 0f) return;
        var body = _characterController;
        if (body is null)
        {
            if (!_reportedMissingBody) Log.Error($"{GetType().Name} on '{Name}' has no character body to move.", this);
            _reportedMissingBody = true;
            return;
        }
        float step = _moveIntensity * BaseMoveSpeed * dt;
        var motion = _moveDirection * step;
        // Off the ground a whole gravity length in one frame puts the character straight back down.
        motion.Y = body.IsGrounded ? 0f : World.GetModule<PhysicsWorld>().Gravity.Y * _gravityMultiplier;
        body.Move(motion);
    }

    private void Rotate(float dt)
    {
        if (!_updateRotation || !HasDirection()) return;
        var target = MathUtil.LookRotation(_moveDirection, Vector3.UnitY);
        float allowed = _rotationSpeed * dt;
        if (_moveSpeedAffectsRotationSpeed) allowed *= _moveIntensity * BaseMoveSpeed;
        if (allowed <= 0f) return;
        var t = Transform;
        t.Rotation = MathUtil.RotateTowards(t.Rotation, target, allowed);
    }
}

using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;

/// <summary>
/// Walks the player with the on-screen joystick (and WASD/arrows), relative to the camera: up the
/// screen is away from it. A stand-in until the character controller arrives; it needs a
/// <see cref="CharacterBody"/> on its object.
/// </summary>
public sealed class DebugJoystickWalker : Component
{
    private static readonly int SpeedHash = Animator.StringToHash("Speed");

    internal float _speed = 4.5f;
    internal float _turnDegreesPerSecond = 720f;

    /// <summary>What turns to face the motion (the character's look); the body itself stays upright.</summary>
    internal Transform? _visual;
    internal Animator? _animator;

    private CharacterBody? _body;
    private InputModule? _input;

    protected override void Awake()
    {
        _body = GetComponent<CharacterBody>();
        _input = World.GetModule<InputModule>();
        if (_body is null) Log.Error($"{nameof(DebugJoystickWalker)} on '{Name}' needs a {nameof(CharacterBody)}.", this);
    }

    protected override void Update()
    {
        if (_body is null || _input is null) return;
        var motion = CameraRelative(_input.Joystick.Direction, World.FindModule<RenderRegistry>()?.MainCamera?.Transform.Forward ?? Vector3.UnitZ);
        _body.SimpleMove(motion * _speed);

        var velocity = _body.Velocity;
        float groundSpeed = new Vector2(velocity.X, velocity.Z).Length();
        if (_visual is not null && motion.LengthSquared() > 1e-6f)
        {
            var facing = MathUtil.LookRotation(motion, Vector3.UnitY);
            _visual.Rotation = MathUtil.RotateTowards(_visual.Rotation, facing, _turnDegreesPerSecond * World.Time.DeltaTime);
        }
        _animator?.SetFloat(SpeedHash, groundSpeed);
    }

    /// <summary>The ground direction for a stick direction (Y up the screen) seen from a camera looking along <paramref name="cameraForward"/>.</summary>
    public static Vector3 CameraRelative(Vector2 stick, Vector3 cameraForward)
    {
        var forward = new Vector3(cameraForward.X, 0f, cameraForward.Z);
        forward = forward.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var move = right * stick.X + forward * stick.Y;
        float length = move.Length();
        return length > 1f ? move / length : move;
    }
}

using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Turns the shared stick input into the player's walking direction and intensity. Pushes shorter
/// than the threshold stand still; with the camera taken into account, pushing up walks away from it.
/// </summary>
public sealed class DirectionalMovementInputProvider : Component
{
    private const float MinLength = 1e-5f;

    internal JoystickInputSO? _input;
    internal CharacterControllerDirectionBase? _target;
    internal bool _accountForCameraRotation = true;
    internal float _inputThreshold = 0.1f;
    internal float _minMoveIntensity = 1f;

    // Checked when first active, so a builder may hand over the controller after adding this.
    protected override void Start()
    {
        _target ??= GetComponent<CharacterControllerDirectionBase>();
        if (_input is null) Log.Error($"{nameof(DirectionalMovementInputProvider)} on '{Name}' has no input asset to read.", this);
        if (_target is null) Log.Error($"{nameof(DirectionalMovementInputProvider)} on '{Name}' has no character to steer.", this);
    }

    protected override void Update()
    {
        if (_input is null || _target is null) return;
        var stick = _input.Direction;
        float magnitude = stick.Length();
        float intensity = 0f;
        var ground = Vector3.Zero;
        if (magnitude >= _inputThreshold && magnitude >= MinLength)
        {
            intensity = MathF.Max(magnitude, _minMoveIntensity);
            ground = new Vector3(stick.X / magnitude, 0f, stick.Y / magnitude);
            if (_accountForCameraRotation) ground = CameraRelative(ground);
        }
        _target.MoveIntensity = intensity;
        _target.MoveDirection = ground;
    }

    /// <summary>The ground direction turned by the main camera's heading (its yaw alone).</summary>
    private Vector3 CameraRelative(Vector3 ground)
    {
        var camera = World.FindModule<RenderRegistry>()?.MainCamera;
        if (camera is null) return ground;
        float yaw = camera.Transform.EulerAngles.Y * MathUtil.Deg2Rad;
        return Vector3.Transform(ground, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)) with { Y = 0f };
    }
}

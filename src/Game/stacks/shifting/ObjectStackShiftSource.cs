using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>
/// The lean of a carried pile. Walking faster than half intensity builds the lean up, slower lets it
/// decay; when the carrier stops, the lean is handed to a joint once, and from then on the pile
/// follows the joint's vertical offset (whatever brings the joint back to rest).
/// </summary>
public class ObjectStackShiftSource : Component, IObjectStackShiftSource
{
    internal MoveIntensitySource? _shiftIntensitySource;
    internal Transform? _shiftJoint;
    internal float _maxHeight = 40f;
    internal float _multiplier = 3f;
    internal float _shiftSpeed = 1f;
    internal float _shiftPositionCorrection = 0.1f;
    internal AnimationCurve _heightCurve = AnimationCurve.Constant(0f, 1f, 1f);
    internal float _collectedForce;
    internal float _shiftMultiplier;

    public bool IsMoving => MoveIntensity > 0f;

    public float MoveIntensity => _shiftIntensitySource.IsAlive() ? _shiftIntensitySource!.MoveIntensity : 0f;

    public float GetShiftAmount(float height)
    {
        float t = _maxHeight > 0f ? height / _maxHeight : 0f;
        return _heightCurve.Evaluate(t) * _multiplier * _shiftMultiplier;
    }

    protected override void Start()
    {
        if (_shiftJoint is not null) _shiftJoint.LocalPosition = default;
    }

    protected override void Update()
    {
        if (!_shiftIntensitySource.IsAlive()) return;
        float intensity = _shiftIntensitySource!.MoveIntensity;
        if (intensity > 0f)
        {
            float built = _collectedForce + (intensity - 0.5f) * 2f * World.Time.DeltaTime * _shiftSpeed;
            _collectedForce = Math.Clamp(built, 0f, 1f);
            _shiftMultiplier = _collectedForce;
            return;
        }
        if (_collectedForce > 0f)
        {
            if (_shiftJoint is not null) _shiftJoint.LocalPosition = _shiftJoint.LocalPosition.WithY(_collectedForce);
            _collectedForce = 0f;
        }
        _shiftMultiplier = JointOffset + _shiftPositionCorrection;
    }

    private float JointOffset => _shiftJoint?.LocalPosition.Y ?? 0f;
}

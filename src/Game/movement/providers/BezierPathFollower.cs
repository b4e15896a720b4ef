using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Paths;

/// <summary>
/// Walks a direction-driven character along a Bezier path to a distance on it. The distance on the
/// path advances at the character's nominal speed whatever the body really does, and the body is
/// steered towards the path point at that distance.
/// </summary>
public sealed class BezierPathFollower : Component
{
    private const float MinOffset = 1e-5f;

    internal CharacterControllerDirectionBase? _controller;
    internal float _currentDistanceOnPath;
    internal float _desiredDistanceOnPath;
    internal bool _hasReachedDesiredDistance = true;
    internal BezierPath? _path;

    /// <summary>Raised when the follower gets to the desired distance.</summary>
    public event Action? DestinationReached;

    public BezierPath? Path => _path;
    public float CurrentDistanceOnPath => _currentDistanceOnPath;
    public float DesiredDistanceOnPath => _desiredDistanceOnPath;
    public bool HasReachedDesiredDistance => _hasReachedDesiredDistance;

    /// <summary>Follows <paramref name="path"/> from its point nearest to the character.</summary>
    public void SetPath(BezierPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        _path = path;
        _currentDistanceOnPath = _controller is null ? 0f : path.GetClosestDistanceAlongPath(_controller.Transform.Position);
        _hasReachedDesiredDistance = _currentDistanceOnPath == Target;
    }

    /// <summary>Walks on until the distance along the path is <paramref name="distance"/>, forwards or back.</summary>
    public void SetDesiredDistanceOnPath(float distance)
    {
        _desiredDistanceOnPath = float.IsFinite(distance) ? distance : 0f;
        _hasReachedDesiredDistance = _currentDistanceOnPath == Target;
    }

    // A distance beyond the ends is reached at the end; nobody waits there for time to run out.
    private float Target => _path is null ? _desiredDistanceOnPath : Math.Clamp(_desiredDistanceOnPath, 0f, _path.Length);

    protected override void Update()
    {
        if (_hasReachedDesiredDistance || _path is null || _controller is null) return;
        var controller = _controller;
        float desired = Target;
        float step = World.Time.DeltaTime * controller.MoveIntensity * controller.BaseMoveSpeed;
        _currentDistanceOnPath = MathUtil.MoveTowards(_currentDistanceOnPath, desired, MathF.Max(0f, step));
        var point = _path.GetPointAtDistance(_currentDistanceOnPath);

        if (_currentDistanceOnPath == desired)
        {
            _hasReachedDesiredDistance = true;
            controller.MoveIntensity = 0f;
            DestinationReached?.Invoke();
            return;
        }

        var offset = point - controller.Transform.Position;
        offset.Y = 0f;
        float length = offset.Length();
        controller.MoveDirection = length < MinOffset ? Vector3.Zero : offset / length;
        controller.MoveIntensity = 1f;
    }
}

/// <summary>A queue actor that slides along the line's path by distance instead of walking a navigation path.</summary>
public abstract class QueueActorPathBase : QueueActor
{
    internal BezierPathFollower? _bezierPathFollower;

    [NonSerialized] private Action? _onReached;
    [NonSerialized] private BezierPathFollower? _listenedFollower;

    public BezierPathFollower? PathFollower => _bezierPathFollower;

    /// <summary>Walks on to <paramref name="distance"/> along the path; already there counts as arrived.</summary>
    public virtual void UpdateDistanceOnPath(float distance) => _bezierPathFollower?.SetDesiredDistanceOnPath(distance);

    protected override void OnEnable()
    {
        if (_bezierPathFollower is null) return;
        _onReached ??= OnCharacterControllerReachedDestination;
        _bezierPathFollower.DestinationReached += _onReached;
        _listenedFollower = _bezierPathFollower;
    }

    protected override void OnDisable()
    {
        if (_listenedFollower is null) return;
        _listenedFollower.DestinationReached -= _onReached;
        _listenedFollower = null;
    }

    protected virtual void OnCharacterControllerReachedDestination() => RaiseDestinationReachedEvent();
}

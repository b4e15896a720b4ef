using System.Numerics;
using Shoreline.Engine.Paths;

/// <summary>
/// A line laid out along a path whose end is the service point: slot 0 stands just before the end
/// and each further slot one spacing back. Slots beyond the path's start share its start point.
/// </summary>
public abstract class ActorQueueBase<TQueueActor> : ActorQueue<TQueueActor> where TQueueActor : QueueActor
{
    internal BezierPath _bezierPath = new();
    internal float _distanceBetweenActors = 3f;
    internal float _stoppingDistance = 0.001f;

    public BezierPath Path => _bezierPath;

    public virtual float GetActorDistanceByIndex(int index) =>
        _bezierPath.Length - _stoppingDistance - _distanceBetweenActors * index;

    public virtual Vector3 GetActorPositionByIndex(int index) => _bezierPath.GetPointAtDistance(GetActorDistanceByIndex(index));

    public virtual Vector3 GetActorDirectionByIndex(int index) => _bezierPath.GetDirectionAtDistance(GetActorDistanceByIndex(index));
}

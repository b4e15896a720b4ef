/// <summary>A line whose actors walk to their slots with navigation agents and face along the line there.</summary>
public abstract class ActorQueueNavmeshBase<TQueueActor> : ActorQueueBase<TQueueActor> where TQueueActor : QueueActorNavmeshBase
{
    protected override void OnUpdateActorData(int actorIndex, TQueueActor actor)
    {
        actor.UpdateDestination(GetActorPositionByIndex(actorIndex));
        actor.UpdateLookDirection(GetActorDirectionByIndex(actorIndex));
    }
}

using Shoreline.Engine;

/// <summary>
/// Anything that can wait in an <see cref="ActorQueue{TQueueActor}"/>: it walks to the place the queue
/// gives it, says when it got there, takes its turn when told and says when the turn is over.
/// </summary>
public abstract class QueueActor : Component
{
    /// <summary>Raised by <see cref="RaiseActionStartedEvent"/>; the beach itself never raises it.</summary>
    public event Action? ActionStarted;

    /// <summary>The actor's turn is over.</summary>
    public event Action? ActionFinished;

    /// <summary>The actor has arrived at the position the queue gave it (on every arrival, waiting or not).</summary>
    public event Action? DestinationReached;

    public virtual void RaiseDestinationReachedEvent() => DestinationReached?.Invoke();

    public virtual void RaiseActionFinishedEvent() => ActionFinished?.Invoke();

    public virtual void RaiseActionStartedEvent() => ActionStarted?.Invoke();

    /// <summary>Begins the actor's turn.</summary>
    public abstract void Act();
}

using System.Collections;
using Shoreline.Engine;

/// <summary>
/// A line of actors served one at a time. Actors join at the back; the one at the front is taken out
/// as the current actor, walks to the service point, gets its turn once it has arrived (and the
/// queue is not paused) and the queue waits until it reports the turn is over. One routine runs the
/// whole cycle for the queue's lifetime; every wait in it is made once and reused.
/// </summary>
public abstract class ActorQueue<TQueueActor> : Component where TQueueActor : QueueActor
{
    internal float _delayAfterActorReachesDestination = 0.1f;
    internal float _delayAfterActorFinishesActing = 0.1f;
    internal bool _isPaused;

    [NonSerialized] protected Queue<TQueueActor> _actorQueue = new();
    [NonSerialized] protected TQueueActor? _currentActor;
    [NonSerialized] protected bool _currentActorReachedDestination;
    [NonSerialized] protected bool _currentActorFinishedActing;

    [NonSerialized] private bool _turnPending;
    [NonSerialized] private Action? _onCurrentReached;
    [NonSerialized] private Action? _onCurrentFinished;
    [NonSerialized] private YieldInstruction? _waitForActors;
    [NonSerialized] private YieldInstruction? _waitForArrival;
    [NonSerialized] private YieldInstruction? _waitForFinish;
    [NonSerialized] private YieldInstruction? _waitWhilePaused;
    [NonSerialized] private WaitForSeconds? _delayAfterArrival;
    [NonSerialized] private WaitForSeconds? _delayAfterFinish;

    public virtual bool IsPaused
    {
        get => _isPaused;
        set => _isPaused = value;
    }

    /// <summary>Actors waiting in line; the one being served is not among them.</summary>
    public bool HasActors => _actorQueue.Count > 0;

    /// <summary>The actor being served, or the last one served (it is not cleared after its turn).</summary>
    public TQueueActor? CurrentActor => _currentActor;

    /// <summary>An actor is at the front or on its way there and its turn has not begun yet.</summary>
    public bool IsTurnPending => _turnPending;

    /// <summary>Appends the actor to the line and sends it to its slot.</summary>
    public virtual void Join(TQueueActor newActor)
    {
        ArgumentNullException.ThrowIfNull(newActor);
        _actorQueue.Enqueue(newActor);
        OnNewActorJoinedQueue(newActor);
    }

    /// <summary>Just before the current actor's turn; may pause the queue.</summary>
    protected abstract void OnBeforeCurrentActorActs();

    protected virtual void OnCurrentActorBeganActing() { }

    /// <summary>Tells the actor standing at <paramref name="actorIndex"/> (0 is the front) where to be.</summary>
    protected abstract void OnUpdateActorData(int actorIndex, TQueueActor actor);

    /// <summary>
    /// Checked right before the turn begins, after the pause waits: a queue that can tell whether the
    /// turn can really be served now (its conditions may have changed since the pause was last
    /// worked out) says so here, and the turn waits again when it cannot.
    /// </summary>
    protected virtual bool CanCurrentActorAct() => !IsPaused;

    protected override void Awake()
    {
        _actorQueue = new Queue<TQueueActor>();
        _onCurrentReached = OnCurrentActorReachedDestination;
        _onCurrentFinished = OnCurrentActorFinishedActing;
        _waitForActors = Wait.Until(() => HasActors);
        _waitForArrival = Wait.Until(() => _currentActorReachedDestination);
        _waitForFinish = Wait.Until(() => _currentActorFinishedActing);
        _waitWhilePaused = Wait.While(() => IsPaused);
        _delayAfterArrival = new WaitForSeconds(_delayAfterActorReachesDestination);
        _delayAfterFinish = new WaitForSeconds(_delayAfterActorFinishesActing);
    }

    protected override void Start() => StartRoutine(ManageQueue());

    protected virtual void OnCurrentActorReachedDestination()
    {
        _currentActor!.DestinationReached -= _onCurrentReached;
        _currentActorReachedDestination = true;
    }

    protected virtual void OnCurrentActorFinishedActing()
    {
        _currentActor!.ActionFinished -= _onCurrentFinished;
        _currentActorFinishedActing = true;
    }

    /// <summary>
    /// Sends the newcomer behind the others. While a served actor is still around it holds slot 0, so
    /// the waiting ones stand from slot 1; with none, the first newcomer goes straight to the front.
    /// </summary>
    protected virtual void OnNewActorJoinedQueue(TQueueActor actor)
    {
        int index = _actorQueue.Count;
        if (!CurrentActorExists()) index--;
        OnUpdateActorData(index, actor);
    }

    /// <summary>Gives every waiting actor its slot, front first.</summary>
    protected virtual void UpdateEveryActorData()
    {
        int i = 0;
        foreach (var actor in _actorQueue) OnUpdateActorData(i++, actor);
    }

    /// <summary>Whether the last actor served is still in the level (not destroyed, not put away).</summary>
    protected bool CurrentActorExists() => _currentActor.IsAlive() && _currentActor!.GameObject.ActiveInHierarchy;

    private IEnumerator ManageQueue()
    {
        while (true)
        {
            _currentActorReachedDestination = false;
            _currentActorFinishedActing = false;
            if (!HasActors) yield return _waitForActors;

            UpdateEveryActorData();
            _currentActor = _actorQueue.Dequeue();
            _turnPending = true;
            _currentActor.DestinationReached += _onCurrentReached;
            yield return _waitForArrival;

            _delayAfterArrival!.Seconds = _delayAfterActorReachesDestination;
            yield return _delayAfterArrival;
            if (IsPaused) yield return _waitWhilePaused;

            _currentActor.ActionFinished += _onCurrentFinished;
            OnBeforeCurrentActorActs();
            // Another queue may have taken what this turn needs in this very frame: wait again until it is back.
            while (!CanCurrentActorAct()) yield return _waitWhilePaused;

            _turnPending = false;
            OnCurrentActorBeganActing();
            _currentActor.Act();
            yield return _waitForFinish;

            _delayAfterFinish!.Seconds = _delayAfterActorFinishesActing;
            yield return _delayAfterFinish;
        }
    }
}

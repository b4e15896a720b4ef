using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// What every hired worker does with its state machine: enters the default state when it becomes
/// active (first hired, or shown again), ticks it every frame, and leaves it when switched off or
/// destroyed, so whatever the worker held (a room it took) is given back. Between jobs it walks
/// to its waiting point.
/// </summary>
public abstract class HiredWorkerBehaviour : Component
{
    internal Transform? _waitingPoint;
    internal CharacterControllerDestination? _controller;

    [NonSerialized] private WorkerDestination _destination = new();
    [NonSerialized] private bool _initialized;

    /// <summary>Where the worker stands while there is nothing to do.</summary>
    public Transform? WaitingPoint => _waitingPoint;

    public CharacterControllerDestination? Controller => _controller;

    protected abstract IAdvancedStateMachine Machine { get; }

    /// <summary>Binds the machine's states to this worker; false when the worker cannot work at all (already logged).</summary>
    protected abstract bool Prepare();

    /// <summary>Sends the worker to <paramref name="point"/>; asking again for the same place costs nothing.</summary>
    public void WalkTo(Vector3 point)
    {
        if (_controller is not null) _destination.Walk(_controller, point);
    }

    public void WalkToWaitingPoint()
    {
        if (_waitingPoint.IsAlive()) WalkTo(_waitingPoint!.Position);
    }

    protected override void Start()
    {
        _controller ??= GetComponent<CharacterControllerDestination>();
        if (_controller is null) Log.Error($"{GetType().Name} on '{Name}' has no {nameof(CharacterControllerDestination)}; it stands still.", this);
        if (!Prepare()) return;
        // A worker's machine is a root: it has no parent.
        Machine.Initialize(null!);
        _initialized = true;
        Machine.Enter();
    }

    protected override void OnEnable()
    {
        if (_initialized) Machine.Enter();
    }

    protected override void Update()
    {
        if (_initialized) Machine.Tick();
    }

    protected override void OnDisable()
    {
        if (!_initialized) return;
        Machine.Exit();
        _destination.Forget();
    }

    /// <summary>Whether a machine was given its states; logs the fault once when it was not.</summary>
    protected bool HasStates(IAdvancedState[] states)
    {
        if (states.Length > 0) return true;
        Log.Error($"{GetType().Name} on '{Name}' has no states; it does nothing.", this);
        return false;
    }
}

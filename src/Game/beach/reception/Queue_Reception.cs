using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The beach's customer line at a reception desk. It holds the next turn while the desk cannot
/// serve: nobody staffs the desk zone, the storage has no board, or no clean free changing room
/// exists. It also knows where its customers appear, where their bills land and which storage
/// gives out their boards.
/// </summary>
public sealed class Queue_Reception : ActorQueueNavmeshBase<Actor_Reception>
{
    internal ModularTrigger? _trigger;
    internal float _resourceDropInterval = 0.2f;
    internal ItemStorage? _storage;
    internal ObjectStackBase<ResourceObject>? _moneyStack;
    internal Transform? _actorSpawnPoint;
    internal FloatReference _registerTime = new() { _value = 1f };

    /// <summary>Time between two bills of one customer.</summary>
    public float ResourceDropInterval => _resourceDropInterval;

    /// <summary>Where this reception's customers take their boards.</summary>
    public ItemStorage? Storage => _storage;

    /// <summary>Where customers' bills land and the player collects them.</summary>
    public ObjectStackBase<ResourceObject>? MoneyStack => _moneyStack;

    /// <summary>Where the spawner creates customers for this reception.</summary>
    public Transform? ActorSpawnPoint => _actorSpawnPoint;

    /// <summary>Length of the registering progress fill.</summary>
    public FloatReference RegisterTime => _registerTime;

    [NonSerialized] private List<Worker_Reception> _receptionWorkers = new();
    [NonSerialized] private bool _warnedNoStorage;

    /// <summary>A customer's turn began.</summary>
    public event Action? RegisteringBegan;

    /// <summary><see cref="IsPaused"/> changed.</summary>
    public event Action? PauseStateChanged;

    /// <summary>A customer's turn ended.</summary>
    public event Action<Actor_Reception>? RegisteringCompleted;

    /// <summary>The desk zone staff stands in.</summary>
    public Transform? DeskZone => _trigger?.Transform;

    /// <summary>Customers waiting in line, not counting the one being served.</summary>
    public int CustomerCount => _actorQueue.Count;

    /// <summary>Staff inside the desk zone, in order of entry.</summary>
    public IReadOnlyList<Worker_Reception> ReceptionWorkers => _receptionWorkers;

    public override bool IsPaused
    {
        get => base.IsPaused;
        set
        {
            if (base.IsPaused == value) return;
            base.IsPaused = value;
            PauseStateChanged?.Invoke();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _receptionWorkers = new List<Worker_Reception>();
        if (_trigger is null)
        {
            Log.Error($"{nameof(Queue_Reception)} on '{Name}' has no desk zone; nobody can staff it.", this);
            return;
        }
        _trigger.SetTriggerEnterCallback(OnDeskZoneEnter);
        _trigger.SetTriggerExitCallback(OnDeskZoneExit);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BeachManager.RegisterReception(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BeachManager.UnregisterReception(this);
    }

    protected override void Update() => CheckPause();

    protected override void OnBeforeCurrentActorActs()
    {
        CheckPause();
        _currentActor!.SetReception(this);
    }

    protected override bool CanCurrentActorAct()
    {
        CheckPause();
        return !IsPaused;
    }

    protected override void OnCurrentActorBeganActing() => RegisteringBegan?.Invoke();

    protected override void OnCurrentActorFinishedActing()
    {
        base.OnCurrentActorFinishedActing();
        World.GetModule<BusinessTally>().RecordServed();
        RegisteringCompleted?.Invoke(_currentActor!);
    }

    /// <summary>Whether the desk can serve right now: staffed, a board in storage and a free clean room.</summary>
    public bool CanServe()
    {
        if (_receptionWorkers.Count == 0) return false;
        if (Storage is null)
        {
            if (!_warnedNoStorage) Log.Error($"{nameof(Queue_Reception)} on '{Name}' has no storage; it cannot serve.", this);
            _warnedNoStorage = true;
            return false;
        }
        return Storage.HasItem() && BeachManager.HasAvailableChangingRoom();
    }

    private void CheckPause() => IsPaused = !CanServe();

    private void OnDeskZoneEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Worker_Reception>(out var worker)) return;
        _receptionWorkers.Add(worker);
        CheckPause();
    }

    private void OnDeskZoneExit(Collider other)
    {
        if (!other.GameObject.TryGetComponent<Worker_Reception>(out var worker)) return;
        _receptionWorkers.Remove(worker);
        CheckPause();
    }
}

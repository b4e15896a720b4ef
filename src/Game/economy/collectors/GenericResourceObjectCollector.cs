using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>
/// A spot that sources standing in it pay one resource kind into until a price is reached. Each
/// source is drawn from on its own timer, after a first delay, in portions that grow with the time
/// it has been paying; every portion flies in as an object and counts when it lands. Objects in
/// flight are already paid, so requests never ask for more than is still missing. Completion is
/// announced once; by default the collector then switches itself off.
/// </summary>
public abstract class GenericResourceObjectCollector<TResource, TResourceObject> : AnimatedPooledObjectAbsorber<TResourceObject>, IValueCollector
    where TResource : class, IResourceKind
    where TResourceObject : GenericResourceObject<TResource>
{
    public event Action? OnCollectStarted;
    public event Action? OnCollectEnded;
    public event Action<int>? OnValueReceived;
    public event Action<int>? OnCollectAmountChanged;
    public event Action? OnCollectCompleted;
    public event MissingResourceEventHandler? ObjectAddedOrRemovedWithMissingResource;

    internal TResource _resource = null!;
    internal bool _deactivateSelfIfCollected = true;
    internal float _collectIntervalPerSource = 0.1f;
    internal float _collectDelayPerSource = 1f;
    /// <summary>The price.</summary>
    internal IntReference _neededValue = new();
    /// <summary>Portion size by a source's collect time.</summary>
    internal AnimationCurve _desiredValueByTime = AnimationCurve.Linear(0f, 10f, 5f, 200f);

    /// <summary>Designer callbacks run when the collector completes.</summary>
    public CallbackList CollectCompleteEvent = new();

    // Frame times add up in floats: an interval of six 60 Hz frames can end a hair above zero.
    private const float DueTolerance = 1e-5f;

    [NonSerialized] private bool _initialized;
    [NonSerialized] private bool _ownEventsSubscribed;
    [NonSerialized] private int _currentValue;
    [NonSerialized] private readonly Dictionary<GenericResourceObjectSource<TResource, TResourceObject>, CollectData> _remainingCollectTimes = new();
    // Registration order, which the per-frame pass follows; the snapshot lets sources come and go during it.
    [NonSerialized] private readonly List<GenericResourceObjectSource<TResource, TResourceObject>> _sources = new();
    [NonSerialized] private readonly List<GenericResourceObjectSource<TResource, TResourceObject>> _sourcesSnapshot = new();
    [NonSerialized] private readonly List<GameObject> _gameObjectsWithMissingResources = new();
    [NonSerialized] private readonly Action _raiseCollectCompleted;

    protected GenericResourceObjectCollector() => _raiseCollectCompleted = RaiseCollectCompleted;

    public TResource Resource => _resource;

    public int NeededValue => _neededValue.Value;

    /// <summary>
    /// The value landed so far. Setting it (while not yet collected) stores it, at most the price,
    /// announces the change and, on reaching the price, the completion.
    /// </summary>
    public int CurrentValue
    {
        get => _currentValue;
        set
        {
            if (value == _currentValue || IsCollected) return;
            int old = _currentValue;
            _currentValue = Math.Min(value, NeededValue);
            OnCollectAmountChanged?.Invoke(_currentValue);
            OnValueReceived?.Invoke(_currentValue - old);
            if (_currentValue == NeededValue) OnCollectCompleted?.Invoke();
        }
    }

    public int PendingValue { get; private set; }
    public int RemainingValue => NeededValue - _currentValue;
    public int CurrentValueIncludingPending => _currentValue + PendingValue;
    public int RemainingValueIncludingPending => NeededValue - CurrentValueIncludingPending;
    public bool IsCollected => _currentValue >= NeededValue;
    public bool IsCollectedIncludingPending => CurrentValueIncludingPending >= NeededValue;

    /// <summary>Sources paying in now, in the order they came.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Whether <paramref name="obj"/> is reported as lacking the resource.</summary>
    public bool IsMissingResource(GameObject obj) => _gameObjectsWithMissingResources.Contains(obj);

    /// <summary>Starts drawing from the source after the first delay; the first source starts the collecting.</summary>
    public virtual void BeginCollecting(GenericResourceObjectSource<TResource, TResourceObject> source)
    {
        if (IsCollectedIncludingPending || _remainingCollectTimes.ContainsKey(source)) return;
        _remainingCollectTimes.Add(source, new CollectData(_collectIntervalPerSource + _collectDelayPerSource, 0f));
        _sources.Add(source);
        if (_sources.Count == 1) OnCollectStarted?.Invoke();
    }

    /// <summary>Stops drawing from the source; the last one to go ends the collecting.</summary>
    public virtual void EndCollecting(GenericResourceObjectSource<TResource, TResourceObject> source)
    {
        // A source that was never registered (it came while the collector was full) ends nothing.
        if (!_remainingCollectTimes.Remove(source)) return;
        _sources.Remove(source);
        if (_sources.Count == 0) ClearSourcesAndEndCollecting();
    }

    public virtual void ClearSourcesAndEndCollecting()
    {
        _remainingCollectTimes.Clear();
        _sources.Clear();
        OnCollectEnded?.Invoke();
    }

    public void OnObjectEnter(GameObject obj)
    {
        if (SourceOf(obj) is { } source) BeginCollecting(source);
    }

    public void OnObjectExit(GameObject obj)
    {
        if (SourceOf(obj) is not { } source) return;
        EndCollecting(source);
        WithdrawMissingResource(obj);
    }

    /// <summary>Once per collector: its own completion handling joins the completion notification.</summary>
    public virtual void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        OnCollectCompleted += HandleCollectComplete;
    }

    /// <summary>
    /// Restores saved progress without announcing it. A restored completion that was reported before
    /// only switches the collector off; one that never was is announced on the next frame.
    /// </summary>
    public void Initialize(int value, bool hasInvokedCollectCompletedEvent)
    {
        Initialize();
        _currentValue = Math.Clamp(value, 0, Math.Max(0, NeededValue));
        if (!IsCollected) return;
        if (hasInvokedCollectCompletedEvent) HandleSelfActivationOnCollected();
        else DelayedAction.ExecuteOnNextUpdate(_raiseCollectCompleted);
    }

    protected override void Awake()
    {
        base.Awake();
        // Restored progress may arrive before this object is first active: these must not wait for it.
        SubscribeOwnEvents();
    }

    protected override void Start() => Initialize();

    protected virtual void HandleReceiveComplete(TResourceObject obj)
    {
        PendingValue -= obj.Value;
        CurrentValue += obj.Value;
    }

    protected virtual void HandleReceiveBegin(TResourceObject obj) => PendingValue += obj.Value;

    protected override void Update()
    {
        if (_sources.Count == 0) return;
        float deltaTime = World.Time.DeltaTime;
        _sourcesSnapshot.Clear();
        _sourcesSnapshot.AddRange(_sources);
        for (int i = 0; i < _sourcesSnapshot.Count; i++)
        {
            if (IsCollectedIncludingPending) break;
            var source = _sourcesSnapshot[i];
            if (!_remainingCollectTimes.TryGetValue(source, out var data)) continue;
            if (!source.IsAlive())
            {
                EndCollecting(source);
                continue;
            }
            float remaining = data.RemainingTime - deltaTime;
            float total = data.TotalTime;
            if (remaining <= DueTolerance) DrawFrom(source, ref remaining, ref total);
            // The draw may have completed the collector and dropped every source.
            if (_remainingCollectTimes.ContainsKey(source)) _remainingCollectTimes[source] = new CollectData(remaining, total);
        }
        _sourcesSnapshot.Clear();
    }

    public virtual void HandleCollectComplete()
    {
        CollectCompleteEvent.Invoke();
        HandleSelfActivationOnCollected();
    }

    public virtual void HandleSelfActivationOnCollected()
    {
        if (_deactivateSelfIfCollected) GameObject.SetActive(false);
    }

    private void DrawFrom(GenericResourceObjectSource<TResource, TResourceObject> source, ref float remaining, ref float total)
    {
        // A curve that dips to nothing would send empty objects for ever.
        int desired = Math.Max(1, _desiredValueByTime.Evaluate(total).RoundToInt());
        int request = Math.Min(desired, RemainingValueIncludingPending);
        if (source.TryGetObject(_resource, request, out var obj, out bool outOfResource))
        {
            remaining = _collectIntervalPerSource;
            ReceiveObject(obj);
            WithdrawMissingResource(source.GameObject);
            total += _collectIntervalPerSource;
            return;
        }
        if (outOfResource) ReportMissingResource(source.GameObject);
        remaining = 0f;
    }

    private void SubscribeOwnEvents()
    {
        if (_ownEventsSubscribed) return;
        _ownEventsSubscribed = true;
        OnCollectCompleted += ClearSourcesAndEndCollecting;
        ObjectReceiveBegan += HandleReceiveBegin;
        ObjectReceiveCompleted += HandleReceiveComplete;
    }

    private void ReportMissingResource(GameObject obj)
    {
        if (_gameObjectsWithMissingResources.Contains(obj)) return;
        _gameObjectsWithMissingResources.Add(obj);
        ObjectAddedOrRemovedWithMissingResource?.Invoke(obj, true);
    }

    private void WithdrawMissingResource(GameObject obj)
    {
        if (_gameObjectsWithMissingResources.Remove(obj)) ObjectAddedOrRemovedWithMissingResource?.Invoke(obj, false);
    }

    private void RaiseCollectCompleted() => OnCollectCompleted?.Invoke();

    private static GenericResourceObjectSource<TResource, TResourceObject>? SourceOf(GameObject obj) =>
        obj.IsAlive() ? obj.GetComponent<GenericResourceObjectSource<TResource, TResourceObject>>() : null;
}

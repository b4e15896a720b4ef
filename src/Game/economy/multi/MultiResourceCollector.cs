using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>
/// A collector that asks for several resource kinds at once, each with its own price, from one
/// payer at a time. Every kind is drawn on its own timer in portions that grow with the time spent
/// paying; a portion counts the moment it is drawn, and flies to a drop point for show. Paid in
/// full, it announces its completion once, saves and switches itself off after a moment; its
/// progress is kept in the level's save database.
/// </summary>
public class MultiResourceCollector : Component
{
    internal string _saveSystemId = "";
    internal Transform[] _resourceDropPoints = [];
    internal ObjectJumpTweenSettings _jumpTweenSettings = new();
    internal ObjectScaleTweenSettings _downscaleTweenSettings = new() { EndScale = new Vector3(0.4f), Duration = 0.4f, Ease = Ease.InQuad };
    internal ResourceToAmountMapping[] _resourceData = [];
    internal ResourceCollectorSaveData _saveData = new();
    internal AnimationCurve _desiredAmountBySecondsCurve = AnimationCurve.Linear(0f, 10f, 5f, 200f);
    internal float _disableDelay = 1f;

    [NonSerialized] private float _collectingTimer;
    [NonSerialized] private float[] _collectDelayTimer = [];
    [NonSerialized] private float[] _collectIntervalTimer = [];
    [NonSerialized] private BasicResourceObjectSource? _resourceSource;
    [NonSerialized] private int[] _requiredValues = [];
    [NonSerialized] private Resource[] _resources = [];
    [NonSerialized] private bool _subscribed;
    [NonSerialized] private TweenManager? _tweens;
    [NonSerialized] private readonly SaveUploadSubscription _upload;
    [NonSerialized] private readonly Action _handleCollectCompleted;
    [NonSerialized] private readonly Action<IAnimatedObject> _completeDrop;

    public MultiResourceCollector()
    {
        _upload = new SaveUploadSubscription(Save);
        _handleCollectCompleted = HandleCollectCompleted;
        _completeDrop = CompleteDrop;
    }

    public event Action? CollectBegan;
    public event Action? CollectEnded;
    public event Action? CollectCompleted;
    public event Action? CollectProgressed;
    public event Action<ResourceObject>? ObjectReceiveBegan;
    public event Action<ResourceObject>? ObjectReceiveCompleted;
    public event Action<ResourceObject>? ObjectReceived;

    public IReadOnlyList<int> RequiredValues => _requiredValues;
    public IReadOnlyList<Resource> Resources => _resources;
    public IReadOnlyList<int> CollectedValues => _saveData.CollectedAmounts;

    /// <summary>The one payer drawn from; setting it restarts every timer and starts or ends the collecting.</summary>
    public BasicResourceObjectSource? ResourceSource
    {
        get => _resourceSource;
        set
        {
            ResetTimers();
            _resourceSource = value;
            if (value is not null) CollectBegan?.Invoke();
            else CollectEnded?.Invoke();
        }
    }

    public bool IsCollecting => _resourceSource is not null;
    public int ResourcesCount => _resourceData.Length;

    public int GetIndexDesiredAmount(int index) => _resourceData[index].Amount;
    public int GetIndexCollectedAmount(int index) => _saveData.CollectedAmounts[index];
    public int GetIndexRemainingAmount(int index) => GetIndexDesiredAmount(index) - GetIndexCollectedAmount(index);
    public bool IsIndexCollected(int index) => GetIndexRemainingAmount(index) <= 0;

    public bool IsAllCollected()
    {
        for (int i = 0; i < _resourceData.Length; i++)
            if (!IsIndexCollected(i)) return false;
        return true;
    }

    /// <summary>The portion size for the time spent paying so far.</summary>
    public int GetDesiredValueByTime() => _desiredAmountBySecondsCurve.Evaluate(_collectingTimer).RoundToInt();

    public virtual void ResetTimers()
    {
        _collectingTimer = 0f;
        Array.Clear(_collectDelayTimer);
        Array.Clear(_collectIntervalTimer);
    }

    public virtual bool IsDelayOver(int index) => _collectDelayTimer[index] >= _resourceData[index].CollectDelay;

    public virtual void Save() => SaveManager.Upload(_saveSystemId, _saveData);

    public virtual void DeactivateSelf(float delay)
    {
        if (delay > 0f) this.InvokeDelayed(DeactivateNow, delay);
        else DeactivateNow();
    }

    protected override void Awake()
    {
        Load();
        int count = _resourceData.Length;
        _requiredValues = new int[count];
        _resources = new Resource[count];
        for (int i = 0; i < count; i++)
        {
            _requiredValues[i] = _resourceData[i].Amount;
            _resources[i] = _resourceData[i].Resource;
        }
        _collectDelayTimer = new float[count];
        _collectIntervalTimer = new float[count];
        if (!_subscribed)
        {
            _subscribed = true;
            CollectCompleted += _handleCollectCompleted;
            _upload.Subscribe();
        }
        // Restored as paid: it goes quietly; listeners ask IsAllCollected themselves.
        if (IsAllCollected()) DeactivateSelf(0f);
    }

    protected override void OnDestroy()
    {
        _upload.Unsubscribe();
        if (_subscribed) CollectCompleted -= _handleCollectCompleted;
        _subscribed = false;
    }

    /// <summary>
    /// Reads the saved amounts. A record written for another number of kinds (the design changed)
    /// keeps what it has for the kinds that remain: missing amounts are 0 and extra ones are dropped.
    /// </summary>
    public virtual void Load()
    {
        var amounts = new int[_resourceData.Length];
        if (SaveManager.TryDownload<ResourceCollectorSaveData>(_saveSystemId, out var saved) && saved.CollectedAmounts is { } stored)
            Array.Copy(stored, amounts, Math.Min(stored.Length, amounts.Length));
        _saveData = new ResourceCollectorSaveData { CollectedAmounts = amounts };
    }

    public virtual void HandleCollectCompleted()
    {
        Save();
        DeactivateSelf(_disableDelay);
    }

    protected override void Update()
    {
        Collect();
        UpdateTimers();
    }

    public virtual void UpdateTimers()
    {
        if (_resourceSource is null) return;
        float deltaTime = World.Time.DeltaTime;
        bool anyDelayOver = false;
        for (int i = 0; i < _resourceData.Length; i++)
        {
            _collectDelayTimer[i] += deltaTime;
            if (!IsDelayOver(i)) continue;
            _collectIntervalTimer[i] += deltaTime;
            anyDelayOver = true;
        }
        if (anyDelayOver) _collectingTimer += deltaTime;
    }

    public virtual void Collect()
    {
        if (_resourceSource is null || IsAllCollected()) return;
        if (!_resourceSource.IsAlive())
        {
            ResourceSource = null;
            return;
        }
        bool progressed = false;
        for (int i = 0; i < _resourceData.Length; i++)
            if (CollectAtIndex(i)) progressed = true;
        if (IsAllCollected()) CollectCompleted?.Invoke();
        if (progressed) CollectProgressed?.Invoke();
    }

    /// <summary>Draws one portion of kind <paramref name="index"/> when its delay and interval allow; true when an object was drawn.</summary>
    public virtual bool CollectAtIndex(int index)
    {
        if (!IsDelayOver(index)) return false;
        var mapping = _resourceData[index];
        if (_collectIntervalTimer[index] < mapping.CollectInterval) return false;
        _collectIntervalTimer[index] -= mapping.CollectInterval;
        if (IsIndexCollected(index) || _resourceSource is null) return false;
        // A curve that dips to nothing would draw empty objects for ever.
        int request = Math.Min(GetIndexRemainingAmount(index), Math.Max(1, GetDesiredValueByTime()));
        if (!_resourceSource.TryGetObject(mapping.Resource, request, out var obj, out _) || obj is null) return false;
        AnimateReceivedObject(obj);
        _saveData.CollectedAmounts[index] += obj.Value;
        return true;
    }

    /// <summary>Sends the object to a random drop point: it spins, shrinks and hops in, and goes back to its pool there.</summary>
    public virtual void AnimateReceivedObject(ResourceObject obj)
    {
        ObjectReceiveBegan?.Invoke(obj);
        ObjectReceived?.Invoke(obj);
        var point = _resourceDropPoints.Length > 0 ? _resourceDropPoints[GameRandom.Range(0, _resourceDropPoints.Length)] : Transform;
        obj.AnimationHandler.Reparent(point);
        var t = obj.Transform;
        var flight = Sequence.Create(_tweens ??= World.GetModule<TweenManager>())
            .Insert(0f, t.TweenLocalRotate(VectorExtensions.RandomXYZ(360f, 360f, 360f), _jumpTweenSettings.Duration).SetEase(Ease.Linear))
            .Insert(0f, _downscaleTweenSettings.CreateTween(t))
            .Insert(0f, _jumpTweenSettings.CreateLocalTween(t, Vector3.Zero, null))
            .SetTarget(t);
        obj.AnimationHandler.BeginAnimation(flight, _completeDrop);
    }

    private void CompleteDrop(IAnimatedObject landed)
    {
        var obj = (ResourceObject)landed;
        var at = obj.Transform.Position;
        ObjectReceiveCompleted?.Invoke(obj);
        obj.ReturnToPool();
        StackEffectPools.Find(obj.Resource.DropPlayableId)?.PlayAtPosition(at);
    }

    private void DeactivateNow() => GameObject.SetActive(false);
}

using QuorGames;
using Shoreline.Engine;

/// <summary>Asks the attention camera to show a place when its entry unlocks during play (and, if set, once at start).</summary>
public sealed class UnlockableObjectCameraAttention : Component, ILoadable
{
    internal AttentionCameraSettings _attentionCameraSettings = new();
    internal bool _waitOneFrame;
    internal bool _playOnStart;
    internal bool _subscribed;
    internal string _unlockableId = "";

    private UnlockEventSubscription? _subscription;
    private Action? _enqueue;

    /// <summary>The entry; when left empty it is taken once from the unlockable object beside this component.</summary>
    public string UnlockableId
    {
        get
        {
            if (string.IsNullOrEmpty(_unlockableId)) _unlockableId = GetComponent<UnlockableObject>()?.UnlockableId ?? "";
            return _unlockableId;
        }
    }

    public int LoadOrder => ILoadable.AFTER_UNLOCKABLE_OBJECT;

    public void Load()
    {
        var id = UnlockableId;
        if (UnlockableManager.IsObjectUnlocked(id) || !UnlockableManager.Contains(id))
        {
            _subscribed = false;
            return;
        }
        _subscription ??= new UnlockEventSubscription(this, RequestCamera);
        _subscribed = _subscription.Subscribe(id);
    }

    protected override void Start()
    {
        if (_playOnStart) RequestCamera();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) _subscription?.Unsubscribe();
        _subscribed = false;
    }

    private void RequestCamera()
    {
        if (!_waitOneFrame)
        {
            Enqueue();
            return;
        }
        DelayedAction.ExecuteOnNextUpdate(_enqueue ??= Enqueue);
    }

    private void Enqueue() => AttentionCamera.EnqueueAttentionTarget(_attentionCameraSettings, null);
}

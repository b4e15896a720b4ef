using Shoreline.Engine;

/// <summary>
/// Makes scene objects follow one entry's state: switched on when it is unlocked (at load or
/// during play), and, with the invert flags, switched the other way while it is locked.
/// </summary>
public class UnlockableObject : Component, ILoadable
{
    internal string _unlockableId = "";
    internal bool _activateSelf = true;
    internal bool _invertActivateActions = true;
    internal GameObject?[] _objectsToActivate = [];
    internal bool _invertDeactivateActions = true;
    internal GameObject?[] _objectsToDeactivate = [];

    /// <summary>Raised when the entry unlocks during play.</summary>
    public CallbackList OnUnlocked_Runtime = new();

    /// <summary>Raised at load when the entry is already unlocked.</summary>
    public CallbackList OnUnlocked_Loaded = new();

    private UnlockEventSubscription? _unlockSubscription;

    public string UnlockableId => _unlockableId;

    public virtual int LoadOrder => ILoadable.UNLOCKBLE_OBJECT;

    /// <summary>Unlocks the entry; for designer-wired callbacks.</summary>
    public void Unlock() => UnlockableManager.UnlockObject(_unlockableId);

    public virtual void Load()
    {
        bool unlocked = UnlockableManager.IsObjectUnlocked(_unlockableId);
        SetUnlockState(unlocked, loaded: true);
        if (!unlocked && UnlockableManager.Contains(_unlockableId))
            (_unlockSubscription ??= new UnlockEventSubscription(this, ApplyUnlockedState)).Subscribe(_unlockableId);
    }

    public virtual void ApplyUnlockedState() => SetUnlockState(true, loaded: false);

    public virtual void HandleObjectActivation(bool unlockState)
    {
        if (unlockState)
        {
            if (_activateSelf) GameObject.SetActive(true);
            SetAll(_objectsToActivate, true);
            SetAll(_objectsToDeactivate, false);
            return;
        }
        if (_invertActivateActions)
        {
            if (_activateSelf) GameObject.SetActive(false);
            SetAll(_objectsToActivate, false);
        }
        if (_invertDeactivateActions) SetAll(_objectsToDeactivate, true);
    }

    public virtual void SetUnlockState(bool unlockState, bool loaded)
    {
        HandleObjectActivation(unlockState);
        if (!unlockState) return;
        if (loaded) OnUnlocked_Loaded.Invoke();
        else OnUnlocked_Runtime.Invoke();
    }

    protected override void OnDestroy() => StopFollowingEntry();

    /// <summary>From now on the entry's unlock no longer reaches this component.</summary>
    protected void StopFollowingEntry() => _unlockSubscription?.Unsubscribe();

    private static void SetAll(GameObject?[] objects, bool active)
    {
        foreach (var o in objects)
            if (o.IsAlive()) o!.SetActive(active);
    }
}

/// <summary>
/// A lock (a sign, a barrier) that stands while another entry is locked: it appears with its own
/// entry and goes for good when the locked entry unlocks.
/// </summary>
public class UnlockableLockObject : UnlockableObject
{
    internal string _lockedUnlockableId = "";

    private UnlockEventSubscription? _lockSubscription;

    public string LockedUnlockableId => _lockedUnlockableId;

    public override void Load()
    {
        if (UnlockableManager.IsObjectUnlocked(_lockedUnlockableId))
        {
            HandleObjectActivation(false);
            return;
        }
        if (UnlockableManager.Contains(_lockedUnlockableId))
            (_lockSubscription ??= new UnlockEventSubscription(this, RemoveLock)).Subscribe(_lockedUnlockableId);
        base.Load();
    }

    /// <summary>Hides the lock for good: its own entry unlocking later does not bring it back.</summary>
    public void RemoveLock()
    {
        StopFollowingEntry();
        HandleObjectActivation(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _lockSubscription?.Unsubscribe();
    }
}

using Shoreline.Engine;

/// <summary>
/// A shared lock held by any number of lockers (the same one may hold it several times); whatever
/// it guards is blocked while anyone holds it.
/// </summary>
public sealed class LockSO : DataAsset
{
    private List<object>? _lockers;

    /// <summary>Raised when the lock turns locked or unlocked.</summary>
    public CallbackList LockStateChanged { get; } = new();

    public List<object> Lockers => _lockers ??= new List<object>();

    public bool IsLocked => Lockers.Count > 0;

    public void Lock(object locker)
    {
        Lockers.Add(locker);
        if (Lockers.Count == 1) LockStateChanged.Invoke();
    }

    /// <summary>Releases one hold of <paramref name="locker"/>; reports unlocked whenever no hold is left.</summary>
    public void Unlock(object locker)
    {
        Lockers.Remove(locker);
        if (Lockers.Count == 0) LockStateChanged.Invoke();
    }

    public void ClearLock()
    {
        if (Lockers.Count == 0) return;
        Lockers.Clear();
        LockStateChanged.Invoke();
    }

    /// <summary><see cref="Lock"/> for designer-wired callbacks, which pass scene objects.</summary>
    public void LockBy(EngineObject locker) => Lock(locker);

    /// <summary><see cref="Unlock"/> for designer-wired callbacks, which pass scene objects.</summary>
    public void UnlockBy(EngineObject locker) => Unlock(locker);
}

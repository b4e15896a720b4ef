using Shoreline.Engine;

/// <summary>
/// Unlocks an entry when its collector is paid: at load, for a collector restored as paid, and at
/// the collector's completion. An entry that is already unlocked is left alone, so a restored
/// completion reported again the next frame does not announce the unlock twice.
/// </summary>
public class ResourceCollectorObjectUnlocker : Component, ILoadable
{
    internal string _unlockableId = "";

    [NonSerialized] private IValueCollector? _collector;
    [NonSerialized] private readonly Action _unlockObject;

    public ResourceCollectorObjectUnlocker() => _unlockObject = UnlockObject;

    public string UnlockableId => _unlockableId;

    public int LoadOrder => ILoadable.COLLECTOR_OBJECT_UNLOCKER;

    public void Load()
    {
        if (_collector is not null) return;
        _collector = GetComponent<IValueCollector>();
        if (_collector is null)
        {
            Log.Error($"The collector unlocker '{Name}' finds no collector on its object; entry {_unlockableId} is never unlocked by it.", this);
            return;
        }
        if (_collector.IsCollected) UnlockObject();
        _collector.OnCollectCompleted += _unlockObject;
    }

    public void UnlockObject()
    {
        if (!UnlockableManager.Contains(_unlockableId))
        {
            Log.Error(UnlockableManager.NotFoundMessage(_unlockableId), this);
            return;
        }
        if (UnlockableManager.IsObjectUnlocked(_unlockableId)) return;
        UnlockableManager.UnlockObject(_unlockableId);
    }

    protected override void OnDestroy()
    {
        if (_collector is not null) _collector.OnCollectCompleted -= _unlockObject;
    }
}

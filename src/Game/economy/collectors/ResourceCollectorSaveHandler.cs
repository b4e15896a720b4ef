using Shoreline.Engine;

/// <summary>
/// Keeps a collector's progress in the level's save database: restores it before the unlocks that
/// follow collectors load, records the moment its completion is reported, and writes what was paid
/// (objects still in flight included, their value has left the wallet) whenever the game saves.
/// </summary>
public class ResourceCollectorSaveHandler : Component, ILoadable
{
    internal string _databaseKey = "";

    [NonSerialized] private IValueCollector? _collector;
    [NonSerialized] private IValueCollector? _subscribedCollector;
    [NonSerialized] private ResourceCollectData _collectData = new();
    [NonSerialized] private readonly SaveUploadSubscription _upload;
    [NonSerialized] private readonly Action _saveEventInvoked;

    public ResourceCollectorSaveHandler()
    {
        _upload = new SaveUploadSubscription(UploadData);
        _saveEventInvoked = SaveEventInvoked;
    }

    public int LoadOrder => ILoadable.COLLECTOR_SAVE_HANDLER;

    public void Load()
    {
        if (Collector is not { } collector) return;
        if (_subscribedCollector is null)
        {
            collector.OnCollectCompleted += _saveEventInvoked;
            _subscribedCollector = collector;
        }
        _collectData = SaveManager.TryDownload<ResourceCollectData>(_databaseKey, out var saved) ? saved : new ResourceCollectData();
        collector.Initialize(_collectData.collectedAmount, _collectData.collectEventInvoked);
    }

    public void SaveEventInvoked()
    {
        _collectData.collectEventInvoked = true;
        UploadData();
    }

    public void UploadData()
    {
        if (Collector is not { } collector) return;
        _collectData.collectedAmount = collector.CurrentValueIncludingPending;
        SaveManager.Upload(_databaseKey, _collectData);
    }

    protected override void Start() => _upload.Subscribe();

    protected override void OnDestroy()
    {
        _upload.Unsubscribe();
        if (_subscribedCollector is not null) _subscribedCollector.OnCollectCompleted -= _saveEventInvoked;
        _subscribedCollector = null;
    }

    private IValueCollector? Collector
    {
        get
        {
            if (_collector is not null) return _collector;
            _collector = GetComponent<IValueCollector>();
            if (_collector is null) Log.Error($"The collector save handler '{Name}' finds no collector on its object; nothing is restored or saved.", this);
            return _collector;
        }
    }
}

using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// Keeps a pile's object values across sessions in the default save database: restores them when
/// first active and writes them whenever the database collects data for a save; an empty pile
/// leaves no record.
/// </summary>
public class ResourceObjectStackValueOnlySaveHandler : Component
{
    internal string _saveSystemKey = "";
    internal Resource _resource = null!;
    internal ObjectStackBase<ResourceObject> _resourceStack = null!;

    [NonSerialized] private Action? _saveStack;
    [NonSerialized] private byte[]? _record; // room for the record; the database copies it as it is uploaded

    protected override void Start()
    {
        Restore();
        _saveStack = SaveStack;
        SaveManager.OnUpload += _saveStack;
    }

    protected override void OnDestroy()
    {
        if (_saveStack is not null) SaveManager.OnUpload -= _saveStack;
        _saveStack = null;
    }

    /// <summary>Writes the held objects' values in pile order, or removes the record of an empty pile.</summary>
    public void SaveStack()
    {
        if (!_resourceStack.HasObject())
        {
            SaveManager.Delete(_saveSystemKey);
            return;
        }
        SaveManager.Upload(_saveSystemKey, ResourcePileSaveRecord.Encode(_resourceStack.GetObjectList(), ref _record));
    }

    private void Restore()
    {
        if (!SaveManager.TryDownload<byte[]>(_saveSystemKey, out var values) || values.Length == 0) return;
        var objects = ListPool<ResourceObject>.Get();
        for (int i = 0; i < values.Length; i++) objects.Add(ResourceObjectPool.Get(_resource, values[i]));
        _resourceStack.InitializeWithObjects(objects);
        ListPool<ResourceObject>.Release(objects);
    }
}

using Shoreline.Engine;

/// <summary>
/// Every resource kind of the game, restored from the save database when a scene starts and
/// written back when the database collects data for a save. The saved record is a map from kind
/// id to amount; entries of kinds no longer listed are kept as they were.
/// </summary>
public sealed class ResourceSystem : DataAsset, IDatabaseSubsystem
{
    public const string DUPLICATE_DEFAULT_FORMAT =
        "Resource {0} is listed more than once in the default values of {1}; the first entry is used.";

    internal int _databaseId = -1;
    internal string _saveSystemKey = "resourceData";
    internal Resource[] _resources = [];
    internal ResourceDefaultValueHolder[] _resourceDefaultValues = [];

    private Dictionary<string, int> _resourceData = new();
    private readonly Action<int> _onAmountChanged;

    public ResourceSystem() => _onAmountChanged = _ => Updated?.Invoke();

    /// <summary>Raised whenever a listed kind's amount changes.</summary>
    public event Action? Updated;

    public IReadOnlyList<Resource> Resources => _resources;

    /// <summary>
    /// Sets every kind's amount: the saved one, else its default value, else its starting amount.
    /// Each kind loses its earlier listeners here; listen to amounts only after this has run.
    /// </summary>
    public void Download()
    {
        var defaults = BuildDefaults();
        _resourceData = SaveManager.TryDownload<Dictionary<string, int>>(_saveSystemKey, out var saved, _databaseId)
            ? saved
            : new Dictionary<string, int>();
        foreach (var resource in _resources)
        {
            if (resource is null) continue;
            int amount = _resourceData.TryGetValue(resource.Id, out var stored) ? stored
                : defaults.TryGetValue(resource, out var preset) ? preset
                : resource.StartingAmount;
            resource.InitializeValue(amount);
            resource.AmountChanged += _onAmountChanged;
        }
    }

    /// <summary>Writes every listed kind's amount into the saved map and hands it to the save database.</summary>
    public void Upload()
    {
        foreach (var resource in _resources)
            if (resource is not null) _resourceData[resource.Id] = resource.Amount;
        SaveManager.Upload(_saveSystemKey, _resourceData, _databaseId);
    }

    private Dictionary<Resource, int> BuildDefaults()
    {
        var defaults = new Dictionary<Resource, int>(_resourceDefaultValues.Length);
        foreach (var holder in _resourceDefaultValues)
        {
            if (holder.Resource is null) continue;
            // A repeated kind is a slip in the table; keeping the first entry makes the outcome predictable.
            if (!defaults.TryAdd(holder.Resource, holder.DefaultValue))
                Log.Error(string.Format(DUPLICATE_DEFAULT_FORMAT, holder.Resource.Id, this));
        }
        return defaults;
    }
}

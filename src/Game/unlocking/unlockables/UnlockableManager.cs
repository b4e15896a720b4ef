using System.Diagnostics.CodeAnalysis;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The level's registry of unlockable entries: their states, restored from the save database at
/// creation, the rules that unlock entries when the ones they depend on are unlocked, and the
/// notifications scene objects and game systems react to. An id the database lacks is logged and
/// counts as locked; nothing is done for it.
/// </summary>
public sealed class UnlockableManager : Singleton<UnlockableManager>
{
    internal const string _saveSystemKey = "unlockableData";

    internal UnlockableDatabase? _unlockableDatabase;

    private readonly Dictionary<string, UnlockableLiveObject> _liveObjects = new();
    private Dictionary<string, UnlockableObjectSaveData> _saveData = new();
    private readonly CallbackList<ObjectUnlockEventArgs> _objectUnlocked = new();
    private Action? _saveToDatabase;

    public static string NotFoundMessage(string? id) => "Unlockable with guid:[" + id + "] was not found!";

    public static void UnlockObject(string id) => LiveInstance!.UnlockObject_Internal(id);

    public static bool IsObjectUnlocked(string id) => LiveInstance!.IsObjectUnlocked_Internal(id);

    /// <summary>Whether the level's database has the entry; asks quietly, for callers that check before they subscribe.</summary>
    public static bool Contains(string id) => LiveInstance!.Contains_Internal(id);

    /// <summary>Adds a callback for the entry's unlock. False (and logged) when the entry does not exist.</summary>
    public static bool SubscribeToUnlockEvent(string id, Action callback) => LiveInstance!.SubscribeToUnlockEvent_Internal(id, callback);

    /// <summary>
    /// Removes the callback. Works on the manager the callback was added to even while it is being
    /// destroyed with its scene, so components can always let go when they go.
    /// </summary>
    public static void UnsubscribeToUnlockEvent(string id, Action callback) => _instance?.UnsubscribeToUnlockEvent_Internal(id, callback);

    public static void SubscribeToUnlockEvent(Action<ObjectUnlockEventArgs> callback) => LiveInstance!._objectUnlocked.AddListener(callback);

    public static void UnsubscribeToUnlockEvent(Action<ObjectUnlockEventArgs> callback) => _instance?._objectUnlocked.RemoveListener(callback);

    /// <summary>The level's live manager, or null between levels.</summary>
    public static UnlockableManager? Current => LiveInstance;

    /// <summary>How many of the level's entries are unlocked; <paramref name="total"/> is how many it has.</summary>
    public int CountUnlocked(out int total)
    {
        total = _liveObjects.Count;
        int unlocked = 0;
        foreach (var live in _liveObjects.Values)
            if (live.IsUnlocked) unlocked++;
        return unlocked;
    }

    protected override void OnCreated()
    {
        LoadSaveData();
        CreateLiveObjects();
        ResolveRules();
        _saveToDatabase = SaveToDatabase;
        SaveManager.OnUpload += _saveToDatabase;
    }

    protected override void OnDestroy()
    {
        if (_saveToDatabase is not null) SaveManager.OnUpload -= _saveToDatabase;
        _saveToDatabase = null;
    }

    private IReadOnlyList<UnlockableDataObject> Entries => _unlockableDatabase?.Unlockables ?? [];

    private void LoadSaveData()
    {
        if (_unlockableDatabase is null) Log.Error("The unlockable manager has no database; every id will be unknown.", this);
        _saveData = SaveManager.TryDownload<Dictionary<string, UnlockableObjectSaveData>>(_saveSystemKey, out var saved)
            ? saved
            : new Dictionary<string, UnlockableObjectSaveData>();
        // Saved states win; records of ids the database dropped stay until the next save leaves them out.
        foreach (var entry in Entries)
            if (HasId(entry)) _saveData.TryAdd(entry.Guid, new UnlockableObjectSaveData(entry.UnlockedByDefault));
    }

    private void CreateLiveObjects()
    {
        foreach (var entry in Entries)
        {
            if (!HasId(entry))
            {
                Log.Error("An unlockable entry " + (entry is null ? "is empty" : "'" + entry.Name + "' has no guid") + "; it is left out.", this);
                continue;
            }
            // A designer default is never taken back by an older save.
            bool unlocked = entry.UnlockedByDefault || (_saveData.TryGetValue(entry.Guid, out var saved) && saved.Unlocked);
            var live = new UnlockableLiveObject(entry.Guid, entry.Name, entry.EventGroupId, unlocked);
            if (!_liveObjects.TryAdd(entry.Guid, live))
                Log.Error("Unlockable with guid:[" + entry.Guid + "] is listed more than once; the first entry is used.", this);
        }
    }

    private void ResolveRules()
    {
        foreach (var entry in Entries)
        {
            // A repeated id was skipped above; only the entry that made the live object gives it its rule.
            if (!HasId(entry) || !_liveObjects.TryGetValue(entry.Guid, out var live) || live.Dependencies is not null) continue;
            var terms = entry.Dependencies ?? [];
            var groups = new UnlockableGroup[terms.Length];
            for (int i = 0; i < terms.Length; i++) groups[i] = BuildGroup(terms[i]?.UnlockableIds ?? []);
            live.SetDependencies(new UnlockableGroupCollection(groups));
        }
    }

    private static bool HasId([NotNullWhen(true)] UnlockableDataObject? entry) => !string.IsNullOrEmpty(entry?.Guid);

    private UnlockableGroup BuildGroup(string[] ids)
    {
        var members = new List<UnlockableLiveObject>(ids.Length);
        bool unknown = false;
        foreach (var id in ids)
        {
            if (TryGetLiveObject(id, out var member)) members.Add(member);
            else unknown = true;
        }
        return new UnlockableGroup(members.ToArray(), unknown);
    }

    private void UnlockObject_Internal(string id)
    {
        if (!TryGetLiveObject(id, out var live)) return;
        // Dependants re-evaluate inside this call, before the entry's own scene objects react.
        live.Unlock();
        if (_objectUnlocked.Count > 0) _objectUnlocked.Invoke(new ObjectUnlockEventArgs(live.Guid, live.Name, live.EventGroupId));
    }

    private bool IsObjectUnlocked_Internal(string id) => TryGetLiveObject(id, out var live) && live.IsUnlocked;

    private bool Contains_Internal(string id) => id is not null && _liveObjects.ContainsKey(id);

    private bool SubscribeToUnlockEvent_Internal(string id, Action callback)
    {
        if (!TryGetLiveObject(id, out var live)) return false;
        live.Unlocked.AddListener(callback);
        return true;
    }

    private void UnsubscribeToUnlockEvent_Internal(string id, Action callback)
    {
        if (id is not null && _liveObjects.TryGetValue(id, out var live)) live.Unlocked.RemoveListener(callback);
    }

    private bool TryGetLiveObject(string id, out UnlockableLiveObject live)
    {
        if (id is not null && _liveObjects.TryGetValue(id, out live!)) return true;
        Log.Error(NotFoundMessage(id), this);
        live = null!;
        return false;
    }

    private void SaveToDatabase()
    {
        // The same table each save, refilled: records of ids the database dropped go, nothing is allocated.
        _saveData.Clear();
        foreach (var live in _liveObjects.Values) _saveData[live.Guid] = new UnlockableObjectSaveData(live.IsUnlocked);
        SaveManager.Upload(_saveSystemKey, _saveData);
    }
}

/*
 * Holds the on/off settings in memory and answers the static calls through the singleton instance.
 * On creation it loads the map through SaveManager, then hooks Upload_Internal to the upload
 * event, so the save databases must be open and the SaveManager instance must exist by then. A
 * changed setting stays in this map until an upload serializes it into the save database.
 */
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The player's on/off settings: a map from setting key to bool, filled with the designer defaults
/// for keys never saved, stored as one value of the save database, with listeners per key and for
/// every change.
/// </summary>
public sealed class SettingsDatabase : Singleton<SettingsDatabase>
{
    public const string DEFAULT_SAVE_DATA_KEY = "settings";

    internal int _saveDatabaseId;
    internal string _saveDataKey = DEFAULT_SAVE_DATA_KEY;
    internal SettingsDefaultValuesAsset? _keyToBooleanMapping;

    private Dictionary<string, bool> _saveData = new();
    /// <summary>
    /// Has the same keys as _saveData, so a passed IsValidKey makes indexing either map valid.
    /// </summary>
    private Dictionary<string, Action<bool>?> _booleanKeyChangeListeners = new();
    private Action<string, bool>? _booleanChangeListeners;
    private Action? _upload;

    public static bool GetBool(string key) => _instance!.GetBool_Internal(key);

    public static void SetBool(string key, bool value) => _instance!.SetBool_Internal(key, value);

    public static void AddBooleanChangeListener(string key, Action<bool> listener)
    {
        if (_instance!.IsValidKey(key)) _instance._booleanKeyChangeListeners[key] += listener;
    }

    public static void RemoveBooleanChangeListener(string key, Action<bool> listener)
    {
        if (_instance!.IsValidKey(key)) _instance._booleanKeyChangeListeners[key] -= listener;
    }

    public static void AddBooleanChangeListener(Action<string, bool> listener) => _instance!._booleanChangeListeners += listener;

    public static void RemoveBooleanChangeListener(Action<string, bool> listener) => _instance!._booleanChangeListeners -= listener;

    public static void Download() => _instance!.Download_Internal();

    public static void Upload() => _instance!.Upload_Internal();

    protected override void OnCreated()
    {
        Download_Internal();
        _upload = Upload_Internal;
        SaveManager.OnUpload += _upload;
    }

    protected override void OnDestroy()
    {
        if (_upload is not null) SaveManager.OnUpload -= _upload;
        _upload = null;
    }

    private void Download_Internal()
    {
        // Per-key listeners start empty after each download; _booleanChangeListeners is kept.
        _booleanKeyChangeListeners = new Dictionary<string, Action<bool>?>();
        var saved = SaveManager.Download<Dictionary<string, bool>>(_saveDataKey, _saveDatabaseId);
        // Only the listed settings are kept: a key the defaults no longer list is dropped from the save.
        var data = new Dictionary<string, bool>();
        foreach (var mapping in _keyToBooleanMapping?.Booleans ?? [])
        {
            // The first entry wins when the defaults list a key twice.
            if (data.ContainsKey(mapping.Key)) continue;
            // With defaults a=true, b=true and a save holding only a=false, the result is a=false,
            // b=true.
            data[mapping.Key] = saved is not null && saved.TryGetValue(mapping.Key, out var value) ? value : mapping.Value;
            // The null entry makes the key present; without it, reading the indexer in += or in
            // SetBool_Internal would throw.
            _booleanKeyChangeListeners[mapping.Key] = null;
        }
        _saveData = data;
    }

    private void Upload_Internal() => SaveManager.Upload(_saveDataKey, _saveData, _saveDatabaseId);

    /// <summary>
    /// An unknown key logs an error and reads as false.
    /// </summary>
    private bool GetBool_Internal(string key) => IsValidKey(key) && _saveData[key];

    private void SetBool_Internal(string key, bool value)
    {
        if (!IsValidKey(key)) return;
        // Stored before the listeners run, so one that calls GetBool sees the new value. They are
        // called even when the value is unchanged.
        _saveData[key] = value;
        _booleanKeyChangeListeners[key]?.Invoke(value);
        _booleanChangeListeners?.Invoke(key, value);
    }

    private bool IsValidKey(string key)
    {
        if (key is not null && _saveData.ContainsKey(key)) return true;
        Log.Error("Boolean setting for key [" + key + "] was not found in database", this);
        return false;
    }
}

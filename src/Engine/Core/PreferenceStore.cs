using System.Text.Json;

namespace Shoreline.Engine;

/// <summary>Small key-value preference store, kept in "preferences.json" in the data folder.</summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly Logger _log;
    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public PreferenceStore(DataFolder folder, Logger log)
    {
        _folder = folder;
        _log = log;
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));
    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));
    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    private void Set(string key, JsonElement value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the store if it changed; written whole through a temporary file.</summary>
    public void Save()
    {
        if (!_dirty || !_folder.IsPersistent) return;
        var path = _folder.FilePath(FileName);
        try
        {
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, path, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be written to '{path}': {e.Message}");
        }
    }

    private void Load()
    {
        if (!_folder.IsPersistent) return;
        var path = _folder.FilePath(FileName);
        if (!File.Exists(path)) return;
        try
        {
            var doc = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path));
            if (doc is null) return;
            foreach (var (k, v) in doc) _values[k] = v.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file '{path}' is unreadable and was ignored: {e.Message}");
        }
    }
}

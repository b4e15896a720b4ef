using System.Text.Json;

namespace Shoreline.Engine;

/// <summary>
/// Small key-value preference store, kept in "preferences.json" in the data folder and written
/// like a save file (see <see cref="AtomicFile"/>). A file that cannot be read is moved aside to
/// "preferences.json.corrupt" and logged as an error; the store then starts empty and says so in
/// <see cref="FileWasUnreadable"/>, so callers can tell a damaged file from a first start.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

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

    /// <summary>A preference file was there but could not be read; it was set aside and the store started empty.</summary>
    public bool FileWasUnreadable { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => TryGetString(key, out var s) ? s : defaultValue;

    /// <summary>True and the text when the key holds a string; false when it is absent or holds another kind of value.</summary>
    public bool TryGetString(string key, out string value)
    {
        if (_values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String)
        {
            value = v.GetString()!;
            return true;
        }
        value = "";
        return false;
    }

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

    /// <summary>Writes the store if it changed. A failed write is logged and stays pending for the next save.</summary>
    public void Save()
    {
        if (!_dirty || !_folder.IsPersistent) return;
        var path = _folder.FilePath(FileName);
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(_values, s_json));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be written to '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Keeps a copy of the file as it is now beside it (for a value that is there but wrong) and logs
    /// <paramref name="problem"/> as an error. Returns the copy's path, or null when there was nothing to copy.
    /// </summary>
    public string? CopyFileAside(string problem)
    {
        if (!_folder.IsPersistent) return null;
        var path = _folder.FilePath(FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var aside = FileAside.Copy(path);
            _log.Error($"Preferences file '{path}' is damaged: {problem}; a copy was kept as '{aside}'.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file '{path}' is damaged: {problem}; no copy could be kept ({e.Message}).");
            return null;
        }
    }

    private void Load()
    {
        if (!_folder.IsPersistent) return;
        var path = _folder.FilePath(FileName);
        if (Directory.Exists(path))
        {
            SetAside(path, "a folder stands where the file should be");
            return;
        }
        if (!File.Exists(path)) return;
        try
        {
            var doc = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path));
            if (doc is null)
            {
                SetAside(path, "it holds no JSON object");
                return;
            }
            foreach (var (k, v) in doc) _values[k] = v.Clone();
        }
        catch (JsonException e)
        {
            SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
        }
    }

    private void SetAside(string path, string reason)
    {
        FileWasUnreadable = true;
        _values.Clear();
        try
        {
            var aside = FileAside.Move(path);
            _log.Error($"Preferences file '{path}' is unreadable ({reason}); it was moved to '{aside}' and the preferences start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file '{path}' is unreadable ({reason}) and cannot be moved aside ({e.Message}); the preferences start empty.");
        }
    }
}

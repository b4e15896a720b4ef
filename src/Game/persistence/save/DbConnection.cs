using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Shoreline.Engine;

namespace SaveSystem.Internal;

/// <summary>
/// One save database: its file, its in-memory JSON document (the single truth while the game runs)
/// and whether the document has changes that are not in the file yet. A connection without a path
/// lives in memory only (worlds without a data folder).
/// </summary>
public sealed class DbConnection
{
    public const string CorruptSuffix = FileAside.CorruptSuffix;

    private readonly string? _saveDataPath;
    private readonly string? _folder;
    private readonly ISaveFileWriter _writer;
    private SaveDocument _root = new();
    private readonly ArrayBufferWriter<byte> _text = new(1024); // the file's bytes; untouched while a write of them is in flight
    private bool _dirty;
    private ValueTask _pendingWrite;
    private bool _writing; // _pendingWrite is a write whose result has not been taken yet
    private bool _failing; // the last write failed and was logged; the next failure is not news

    private DbConnection(string? path, ISaveFileWriter writer)
    {
        _saveDataPath = path;
        _folder = path is null ? null : System.IO.Path.GetDirectoryName(path);
        _writer = writer;
    }

    public string? Path => _saveDataPath;
    public bool IsDirty => _dirty;
    public int Count => _root.Count;
    public bool HasPendingWrite => _writing;

    /// <summary>A background write is still running.</summary>
    public bool IsWriting => _writing && !_pendingWrite.IsCompleted;

    /// <summary>Opens the database at <paramref name="path"/> and loads its file at once.</summary>
    public static DbConnection Create(string? path) => Create(path, AtomicFileWriter.Instance);

    internal static DbConnection Create(string? path, ISaveFileWriter writer)
    {
        var connection = new DbConnection(path, writer);
        connection.Load();
        return connection;
    }

    public bool ContainsKey(string key) => _root.ContainsKey(key);

    public void Upload(string key, object? saveObject) => Upload<object>(key, saveObject);

    /// <summary>Stores the value under the key; a value type goes in unboxed.</summary>
    public void Upload<T>(string key, T? saveObject)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            Log.Error("You are trying to save object with key that is null or whitespace Key[" + key + "]");
            return;
        }
        // Asked only where null is possible: unoptimized code would box a plain value to compare it.
        if (CanBeNull<T>() && saveObject is null)
        {
            Log.Error("You are trying to save null object for database key " + key);
            return;
        }
        try
        {
            if (_root.Set(key, saveObject)) _dirty = true;
        }
        catch (Exception e) when (SaveJson.IsConversionFailure(e))
        {
            Log.Error($"Value for database key {key} cannot be saved: {e.Message}");
        }
    }

    private static bool CanBeNull<T>() => !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;

    public T? Download<T>(string key)
    {
        TryDownload<T>(key, out var value);
        return value;
    }

    /// <summary>True and the value when the key is present (and, for reference types, not null).</summary>
    public bool TryDownload<T>(string key, [MaybeNullWhen(false)] out T savedObject)
    {
        savedObject = default;
        if (key is null || !_root.TryGetValue(key, out var json, out bool isNull) || isNull) return false;
        try
        {
            savedObject = JsonSerializer.Deserialize<T>(json, SaveJson.Options);
        }
        catch (Exception e) when (SaveJson.IsConversionFailure(e))
        {
            // Saved files are outside input: a value of the wrong shape reads as absent.
            Log.Error($"Saved value for key {key} in '{_saveDataPath}' cannot be read as {typeof(T).Name}: {e.Message}");
            savedObject = default;
            return false;
        }
        return savedObject is not null;
    }

    /// <summary>Removes the key; the removal is a change, so the next save writes it.</summary>
    public bool Delete(string key)
    {
        if (key is null || !_root.Remove(key)) return false;
        _dirty = true;
        return true;
    }

    /// <summary>Writes the document if it changed. False when the write failed; the change then stays pending.</summary>
    public bool SaveToStorage()
    {
        CompletePendingWrite(wait: true);
        if (!TryBeginWrite(out var text)) return !_dirty;
        try
        {
            _writer.Write(_saveDataPath!, text);
            SucceedWrite();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailWrite(e);
            return false;
        }
    }

    /// <summary>
    /// Starts writing the document in the background if it changed. The text is made here, on the
    /// calling thread; only the file output runs in the background. Call <see cref="CompletePendingWrite"/>
    /// on the main thread once <see cref="IsWriting"/> is over. True when a write went to the background.
    /// </summary>
    public bool SaveToStorageInBackground()
    {
        CompletePendingWrite(wait: true);
        if (!TryBeginWrite(out var text)) return false;
        try
        {
            _pendingWrite = _writer.WriteAsync(_saveDataPath!, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailWrite(e);
            return false;
        }
        _writing = true;
        return true;
    }

    /// <summary>
    /// Observes the background write, if any (waiting for it when asked). A failed write marks the
    /// document changed again, so the next save retries (logged once until a write succeeds). False when it failed.
    /// </summary>
    public bool CompletePendingWrite(bool wait)
    {
        if (!_writing) return true;
        var write = _pendingWrite;
        bool done = write.IsCompleted;
        if (!done && !wait) return true;
        _pendingWrite = default;
        _writing = false;
        try
        {
            // Waited for by spinning, not through a task: a save that finds the last one still being
            // written (a busy machine) must not allocate on the main thread either. The result is taken once.
            var spin = new SpinWait();
            while (!write.IsCompleted) spin.SpinOnce();
            write.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            FailWrite(e);
            return false;
        }
        SucceedWrite();
        return true;
    }

    /// <summary>Deletes the file and empties the document.</summary>
    public bool ClearSaveData()
    {
        CompletePendingWrite(wait: true);
        _root = new SaveDocument();
        _dirty = false;
        if (_saveDataPath is null) return true;
        try
        {
            File.Delete(_saveDataPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save database file '{_saveDataPath}' cannot be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>The document as it would be written now.</summary>
    public string ToJson() => _root.ToJsonString();

    /// <summary>Clears the changed flag and makes the file's bytes; false when there is nothing to write.</summary>
    private bool TryBeginWrite(out ReadOnlyMemory<byte> text)
    {
        text = default;
        if (!_dirty) return false;
        _dirty = false;
        if (_saveDataPath is null) return false;
        _text.ResetWrittenCount();
        _root.WriteTo(_text);
        text = _text.WrittenMemory;
        try
        {
            // Made again if it went missing meanwhile; asking first saves a directory object per save.
            if (!string.IsNullOrEmpty(_folder) && !Directory.Exists(_folder)) Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailWrite(e);
            return false;
        }
        return true;
    }

    /// <summary>The change stays pending for the next save, which retries; the error is logged once until a write succeeds.</summary>
    private void FailWrite(Exception e)
    {
        _dirty = true;
        if (_failing) return;
        _failing = true;
        Log.Error($"Save database file '{_saveDataPath}' could not be written: {e.Message}");
    }

    private void SucceedWrite()
    {
        if (!_failing) return;
        _failing = false;
        Log.Info($"Save database file '{_saveDataPath}' is written again.");
    }

    private void Load()
    {
        _root = new SaveDocument();
        _dirty = false;
        if (_saveDataPath is null || !File.Exists(_saveDataPath)) return;
        string text;
        try
        {
            text = File.ReadAllText(_saveDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save database file '{_saveDataPath}' cannot be read ({e.Message}); the database starts empty.");
            return;
        }
        var root = SaveDocument.Parse(text);
        if (root is not null)
        {
            _root = root;
            return;
        }
        MoveAsideCorruptFile();
    }

    private void MoveAsideCorruptFile()
    {
        var path = _saveDataPath!;
        try
        {
            var aside = FileAside.Move(path);
            Log.Error($"Save database file '{path}' is not a valid JSON object; it was moved to '{aside}' and the database starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save database file '{path}' is not a valid JSON object and cannot be moved aside ({e.Message}); the database starts empty.");
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using QuorGames;
using Shoreline.Engine;

namespace SaveSystem.Internal;

/// <summary>
/// The table of all save databases, indexed by database id (-1 is the default database), the
/// save-format version check and the deletion of every save file. Its creation step opens the
/// databases, so it must run before every component that reads save data.
/// </summary>
public sealed class InternalSaveHandler : Singleton<InternalSaveHandler>
{
    public const string DB_VERSION_CODE_KEY = "f_dbVersionCode";

    internal DatabaseIdsSO? _databaseIds;
    internal string _dbVersionCode = "1";
    internal ISaveFileWriter _fileWriter = AtomicFileWriter.Instance;

    private static int _defaultDbId;
    private static DbConnection[] _connections = [];

    public static int DefaultDatabaseId => _defaultDbId;
    public static int DatabaseCount => _connections.Length;

    protected override void OnCreated()
    {
        _connections = [];
        _defaultDbId = 0;
        if (_databaseIds is null)
        {
            Log.Error("The save handler has no list of database ids; nothing will be saved.", this);
            return;
        }
        CheckVersion();
        var ids = _databaseIds.GetEveryId();
        var connections = new DbConnection[ids.Count];
        for (int i = 0; i < ids.Count; i++) connections[i] = DbConnection.Create(GetDatabasePath(ids[i]), _fileWriter);
        _connections = connections;
    }

    /// <summary>The file of database <paramref name="databaseId"/>; null for a world that keeps no files.</summary>
    public static string? GetDatabasePath(string databaseId)
    {
        var folder = World.Current.DataFolder;
        return folder.IsPersistent ? folder.FilePath(databaseId) : null;
    }

    public static DbConnection? GetConnection(int databaseId) => TryResolve(databaseId, out var c) ? c : null;

    public static void Upload<T>(string key, T? saveObject, int databaseId = -1)
    {
        if (TryResolve(databaseId, out var c)) c.Upload(key, saveObject);
    }

    public static T? Download<T>(string key, int databaseId = -1) =>
        TryResolve(databaseId, out var c) ? c.Download<T>(key) : default;

    public static bool TryDownload<T>(string key, [MaybeNullWhen(false)] out T savedObject, int databaseId = -1)
    {
        savedObject = default;
        return TryResolve(databaseId, out var c) && c.TryDownload(key, out savedObject);
    }

    public static bool Delete(string key, int databaseId = -1) => TryResolve(databaseId, out var c) && c.Delete(key);

    public static void SetDefaultDatabase(int defaultDatabaseId)
    {
        if (!IsValid(defaultDatabaseId))
        {
            LogInvalid(defaultDatabaseId);
            return;
        }
        _defaultDbId = defaultDatabaseId;
    }

    /// <summary>Writes every changed database, in index order. False when any write failed.</summary>
    public static bool SaveToStorage()
    {
        bool ok = true;
        foreach (var c in _connections) ok &= c.SaveToStorage();
        return ok;
    }

    /// <summary>Starts the background write of every changed database; <see cref="IsWriting"/> tells when all have ended.</summary>
    public static void SaveToStorageInBackground()
    {
        foreach (var c in _connections) c.SaveToStorageInBackground();
    }

    /// <summary>A background write of some database is still running.</summary>
    public static bool IsWriting
    {
        get
        {
            foreach (var c in _connections)
                if (c.IsWriting) return true;
            return false;
        }
    }

    /// <summary>On the main thread: observes finished background writes. False when any failed.</summary>
    public static bool CompletePendingWrites(bool wait)
    {
        bool ok = true;
        foreach (var c in _connections) ok &= c.CompletePendingWrite(wait);
        return ok;
    }

    /// <summary>Deletes every database file and empties the open documents.</summary>
    public static void ClearSaveData()
    {
        foreach (var c in _connections) c.ClearSaveData();
    }

    private void CheckVersion()
    {
        var prefs = World.Preferences;
        string? stored = ReadStoredVersion(prefs);
        if (stored == _dbVersionCode) return;
        if (stored is null && (prefs.FileWasUnreadable || prefs.HasKey(DB_VERSION_CODE_KEY)))
        {
            // A damaged preference file says nothing about the saves' format: wiping them would lose progress to a broken file.
            Log.Warning($"The save-format version code could not be read; the save files are kept as version {_dbVersionCode}.", this);
            StoreVersion(prefs);
            return;
        }
        if (stored is not null)
            Log.Warning($"The save format changed from version {stored} to {_dbVersionCode}; every save file is deleted.", this);
        // Old files go first: if this stops halfway, the old code is still stored and the next start clears again.
        if (!DeleteDatabaseFiles())
        {
            Log.Error($"Save files of an older format could not all be deleted; the version code stays {stored ?? "unset"}.", this);
            return;
        }
        StoreVersion(prefs);
    }

    /// <summary>The stored code; null when none is stored or the stored value is not text (logged, with the file copied aside).</summary>
    private static string? ReadStoredVersion(PreferenceStore prefs)
    {
        if (prefs.TryGetString(DB_VERSION_CODE_KEY, out var stored)) return stored;
        if (prefs.HasKey(DB_VERSION_CODE_KEY)) prefs.CopyFileAside($"the value under \"{DB_VERSION_CODE_KEY}\" is not text");
        return null;
    }

    private void StoreVersion(PreferenceStore prefs)
    {
        prefs.SetString(DB_VERSION_CODE_KEY, _dbVersionCode);
        prefs.Save();
    }

    private bool DeleteDatabaseFiles()
    {
        bool ok = true;
        foreach (var id in _databaseIds!.GetEveryId())
        {
            var path = GetDatabasePath(id);
            if (path is null) continue;
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Save database file '{path}' cannot be deleted: {e.Message}", this);
                ok = false;
            }
        }
        return ok;
    }

    private static bool TryResolve(int databaseId, [NotNullWhen(true)] out DbConnection? connection)
    {
        int index = databaseId < 0 ? _defaultDbId : databaseId;
        if (index < _connections.Length)
        {
            connection = _connections[index];
            return true;
        }
        connection = null;
        LogInvalid(databaseId);
        return false;
    }

    private static bool IsValid(int databaseId) => databaseId >= 0 && databaseId < _connections.Length;

    private static void LogInvalid(int databaseId) =>
        Log.Error($"Save database id {databaseId} does not exist; there are {_connections.Length} databases.");
}

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using QuorGames;
using SaveSystem.Internal;
using Shoreline.Engine;

/// <summary>
/// The save facade the game calls, the game-wide flag for unsaved changes, the <see cref="OnUpload"/>
/// event that lets subsystems write their state just before a save, and the save policy: automatic
/// background saves at a real-time interval, synchronous saves on pause, before every scene load
/// and on demand. Database id -1 is the current default database.
/// </summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    internal bool _autoSave;
    internal float _saveIntervalSeconds = 1f;

    private bool _dirty;
    private bool _asyncSaving;
    private YieldInstruction? _autoSaveInterval;
    private Action? _onUpload;
    private Action? _saveBeforeLoad;

    /// <summary>Raised at the start of every save so that subscribers upload their current state.</summary>
    public static event Action OnUpload
    {
        add => _instance!._onUpload += value;
        remove
        {
            if (HasInstance) _instance!._onUpload -= value;
        }
    }

    public static bool IsDirty => _instance!._dirty;
    public static bool IsAsyncSaving => _instance!._asyncSaving;

    public static void Upload(string key, object? saveObject, int databaseId = -1) => Upload<object>(key, saveObject, databaseId);

    /// <summary>Stores the value under the key; a value type goes in unboxed.</summary>
    public static void Upload<T>(string key, T? saveObject, int databaseId = -1)
    {
        _instance!._dirty = true;
        InternalSaveHandler.Upload(key, saveObject, databaseId);
    }

    public static T? Download<T>(string key, int databaseId = -1) => InternalSaveHandler.Download<T>(key, databaseId);

    public static bool TryDownload<T>(string key, [MaybeNullWhen(false)] out T savedObject, int databaseId = -1) =>
        InternalSaveHandler.TryDownload(key, out savedObject, databaseId);

    /// <summary>Removes the key; the removal reaches the file with the next save.</summary>
    public static void Delete(string key, int databaseId = -1)
    {
        if (InternalSaveHandler.Delete(key, databaseId)) _instance!._dirty = true;
    }

    /// <summary>Saves synchronously, so pending changes go to the database they were made in, then switches.</summary>
    public static void SetDefaultDatabase(int defaultDatabaseId)
    {
        ForceSave();
        InternalSaveHandler.SetDefaultDatabase(defaultDatabaseId);
    }

    public static void ForceSave() => _instance!.SaveNow();

    public static void MarkDirty() => _instance!._dirty = true;

    /// <summary>
    /// The automatic save's main-thread part, now: waits for a write in flight, collects, serializes
    /// and hands the changed files to the background. For measuring; the routine calls the same steps.
    /// </summary>
    internal static void SaveInBackground()
    {
        _instance!.WaitForAsyncSave();
        _instance.StartAsyncSave();
    }

    /// <summary>Deletes every database file and empties the open databases.</summary>
    public static void ClearSaveData() => _instance!.ClearSaveData_Internal();

    protected override void Start()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _saveBeforeLoad = SaveNow;
        SceneLoader.BeforeLoadScene += _saveBeforeLoad;
        if (_autoSave) StartRoutine(AutoSaveRoutine());
    }

    protected override void Update()
    {
        if (_asyncSaving && !InternalSaveHandler.IsWriting) FinishAsyncSave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ReferenceEquals(_instance, this)) SaveNow();
    }

    protected override void OnDestroy()
    {
        if (_saveBeforeLoad is not null) SceneLoader.BeforeLoadScene -= _saveBeforeLoad;
        _saveBeforeLoad = null;
    }

    private IEnumerator AutoSaveRoutine()
    {
        _autoSaveInterval = Wait.RealSeconds(_saveIntervalSeconds);
        while (true)
        {
            yield return _autoSaveInterval;
            if (!_dirty) continue;
            StartAsyncSave();
            // The per-frame step observes the write; the next interval starts after it has finished.
            while (_asyncSaving) yield return null;
        }
    }

    private void StartAsyncSave()
    {
        _onUpload?.Invoke();
        _dirty = false;
        InternalSaveHandler.SaveToStorageInBackground();
        _asyncSaving = true;
        if (!InternalSaveHandler.IsWriting) FinishAsyncSave();
    }

    private void FinishAsyncSave()
    {
        _asyncSaving = false;
        // A failed write left its database changed; the game is dirty again so the next interval retries.
        if (!InternalSaveHandler.CompletePendingWrites(wait: false)) _dirty = true;
    }

    /// <summary>Blocks until a background write in flight has finished, then observes it.</summary>
    private void WaitForAsyncSave()
    {
        if (!_asyncSaving) return;
        if (InternalSaveHandler.IsWriting) Log.Info("A save waits for the automatic save in flight.", this);
        _asyncSaving = false;
        if (!InternalSaveHandler.CompletePendingWrites(wait: true)) _dirty = true;
    }

    private void SaveNow()
    {
        // Skipping here would lose the newest changes; the write in flight is short, so wait for it.
        WaitForAsyncSave();
        _onUpload?.Invoke();
        _dirty = false;
        if (!InternalSaveHandler.SaveToStorage()) _dirty = true;
    }

    private void ClearSaveData_Internal()
    {
        WaitForAsyncSave();
        InternalSaveHandler.ClearSaveData();
        _dirty = false;
    }
}

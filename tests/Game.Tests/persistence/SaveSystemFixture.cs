using SaveSystem.Internal;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Persistence;

/// <summary>Puts a save handler and save manager into a test world (kept across scene loads), configured before their creation runs.</summary>
internal static class SaveSystemFixture
{
    /// <summary>The game's own databases, so every level a test enters has its database.</summary>
    public static readonly string[] Ids = [.. StartupAssets.CreateDatabaseIds().GetEveryId()];

    public static SaveManager Add(World world, bool autoSave = false, string version = "1",
        ISaveFileWriter? writer = null, float interval = 1f)
    {
        var go = new GameObject("SaveSystem");
        go.SetActive(false);
        go.AddComponent<KeepAcrossScenes>();
        var handler = go.AddComponent<InternalSaveHandler>();
        handler._databaseIds = new DatabaseIdsSO { _databaseIds = [.. Ids] };
        handler._dbVersionCode = version;
        if (writer is not null) handler._fileWriter = writer;
        var manager = go.AddComponent<SaveManager>();
        manager._autoSave = autoSave;
        manager._saveIntervalSeconds = interval;
        go.SetActive(true);
        return manager;
    }

    /// <summary>Adds a component to a new object, letting <paramref name="configure"/> set its fields before creation.</summary>
    public static T AddConfigured<T>(string name, Action<T>? configure = null) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        configure?.Invoke(component);
        go.SetActive(true);
        return component;
    }
}

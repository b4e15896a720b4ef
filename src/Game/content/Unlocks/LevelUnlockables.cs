using Shoreline.Engine;

/// <summary>
/// Turns a level's declared unlock entries into its unlockable database and manager, and gives each
/// object the build tied to an entry the component that shows it only once that entry is unlocked.
/// </summary>
internal static class LevelUnlockables
{
    public static UnlockableDatabase Database(string name, IReadOnlyList<UnlockDeclaration> declared)
    {
        var entries = new UnlockableDataObject[declared.Count];
        for (int i = 0; i < declared.Count; i++)
        {
            var id = declared[i].Id;
            entries[i] = new UnlockableDataObject
            {
                Name = declared[i].Name,
                Guid = id.Guid,
                UnlockedByDefault = id.UnlockedByDefault,
                Dependencies = id.After is { Length: > 0 } after ? [new UnlockableDataObjectIdsArray(Guids(after))] : [],
            };
        }
        return new UnlockableDatabase(name, entries);
    }

    public static UnlockableManager AddManager(SceneBuilder managers, IReadOnlyList<UnlockDeclaration> declared)
    {
        var database = Database(managers.Owner + " Unlockables", declared);
        return managers.Group("Unlockables").GameObject.AddComponent<UnlockableManager>(m => m._unlockableDatabase = database);
    }

    /// <summary>Each placed object appears when its entry unlocks and is hidden until then.</summary>
    public static void AttachObjects(IReadOnlyList<UnlockablePlacement> placements)
    {
        foreach (var placement in placements)
        {
            string guid = placement.Entry.Id.Guid;
            placement.Root.GameObject.AddComponent<UnlockableObject>(u => u._unlockableId = guid);
        }
    }

    public static string[] Guids(IReadOnlyList<UnlockId> ids)
    {
        var guids = new string[ids.Count];
        for (int i = 0; i < ids.Count; i++) guids[i] = ids[i].Guid;
        return guids;
    }
}

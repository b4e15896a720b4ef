/*
 * Describes each kind of id to IdRule as a pair of functions over a scene: one yields the places
 * that declare ids, the other the places that refer to them. Every IdUse carries the id as text
 * and a description of where it stands, so a problem can point at the spot. Declarations held by
 * components are read from the scene's context, since a level relies on kept objects as well as
 * its own; references are read from the checked objects only, so those of kept objects are
 * gathered once, with the start scene. Map levels and unlock entries are declared by the level
 * table instead.
 */
using System.Globalization;
using SaveSystem.Internal;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>The kinds of id the game's content uses today; later features add theirs here.</summary>
internal static class GameIdKinds
{
    /// <summary>
    /// Declarations come first, references second. Database files have no references, so they are
    /// listed for their form and for duplicates; scenes refer to a database by its index, which is
    /// a kind of its own.
    /// </summary>
    public static IReadOnlyList<IdKind> All { get; } =
    [
        new("database file", DatabaseFiles, _ => []) { IsWellFormed = IsPlainFileName },
        new("database index", DatabaseIndices, DatabaseReferences),
        new("setting key", SettingKeys, SettingReferences),
        new("map level", _ => MapLevels(), MapLevelReferences),
        new("unlock entry", UnlockEntries, UnlockReferences) { IsWellFormed = id => new UnlockId(id).IsWellFormed },
        new("audio clip", AudioClips, AudioReferences),
    ];

    /// <summary>
    /// Ids are compared as text, so numbers are written the same way on both sides, whatever the
    /// machine's culture.
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<IdUse> DatabaseFiles(ContentScene scene)
    {
        foreach (var handler in scene.InContext<InternalSaveHandler>())
        {
            // A handler without an id asset declares nothing here instead of throwing, which
            // leaves the other rules free to run.
            var ids = handler._databaseIds?.GetEveryId() ?? [];
            for (int i = 0; i < ids.Count; i++) yield return new IdUse(ids[i], $"{ContentScene.WhereIs(handler)}._databaseIds[{i}]");
        }
    }

    /// <summary>
    /// The position in the list is the id: four files declare "0" to "3", whatever they are called.
    /// </summary>
    private static IEnumerable<IdUse> DatabaseIndices(ContentScene scene)
    {
        foreach (var handler in scene.InContext<InternalSaveHandler>())
        {
            var ids = handler._databaseIds?.GetEveryId() ?? [];
            for (int i = 0; i < ids.Count; i++) yield return new IdUse(Text(i), $"{ContentScene.WhereIs(handler)}._databaseIds[{i}]");
        }
    }

    /// <summary>
    /// A level scene adds a reference of its own by number, so level 3 needs an index "3" and
    /// therefore at least four database files.
    /// </summary>
    private static IEnumerable<IdUse> DatabaseReferences(ContentScene scene)
    {
        foreach (var levels in scene.Checked<LevelManager>()) yield return new IdUse(Text(levels._databaseId), ContentScene.WhereIs(levels) + "._databaseId");
        foreach (var settings in scene.Checked<SettingsDatabase>()) yield return new IdUse(Text(settings._saveDatabaseId), ContentScene.WhereIs(settings) + "._saveDatabaseId");
        // Level n keeps its state in database n.
        if (scene.Level > 0) yield return new IdUse(Text(scene.Level), $"the level table's level {scene.Level}");
    }

    private static IEnumerable<IdUse> SettingKeys(ContentScene scene)
    {
        foreach (var settings in scene.InContext<SettingsDatabase>())
        {
            var defaults = settings._keyToBooleanMapping?.Booleans ?? [];
            for (int i = 0; i < defaults.Length; i++) yield return new IdUse(defaults[i].Key, $"{ContentScene.WhereIs(settings)}._keyToBooleanMapping.Booleans[{i}]");
        }
    }

    /// <summary>
    /// Toggles, the frame-rate applier and the audio manager each name a setting by key; the audio
    /// manager alone accounts for three.
    /// </summary>
    private static IEnumerable<IdUse> SettingReferences(ContentScene scene)
    {
        foreach (var item in scene.Checked<UI_SettingsToggleItem>()) yield return new IdUse(item._settingsKey, ContentScene.WhereIs(item) + "._settingsKey");
        foreach (var fps in scene.Checked<FpsSettingApplier>()) yield return new IdUse(fps._fpsCapSettingId, ContentScene.WhereIs(fps) + "._fpsCapSettingId");
        foreach (var audio in scene.Checked<AudioManager>())
        {
            yield return new IdUse(audio._sfxDatabaseKey, ContentScene.WhereIs(audio) + "._sfxDatabaseKey");
            yield return new IdUse(audio._musicDatabaseKey, ContentScene.WhereIs(audio) + "._musicDatabaseKey");
            yield return new IdUse(audio._vibrationDatabaseKey, ContentScene.WhereIs(audio) + "._vibrationDatabaseKey");
        }
    }

    private static IEnumerable<IdUse> AudioClips(ContentScene scene)
    {
        foreach (var audio in scene.InContext<AudioManager>())
        {
            var entries = audio._database?.Entries ?? [];
            for (int i = 0; i < entries.Count; i++) yield return new IdUse(entries[i].Key, $"{ContentScene.WhereIs(audio)}._database[{i}]");
        }
    }

    /// <summary>Every sound a scene asks for by id; an empty id plays nothing on purpose.</summary>
    private static IEnumerable<IdUse> AudioReferences(ContentScene scene)
    {
        IEnumerable<IdUse> uses =
        [
            .. scene.Checked<CollectableResourceObjectPicker>().Select(p => new IdUse(p._audioId, ContentScene.WhereIs(p) + "._audioId")),
            .. scene.Checked<FootstepSounds>().Select(f => new IdUse(f._stepSoundId, ContentScene.WhereIs(f) + "._stepSoundId")),
            .. scene.Checked<WaterStepSounds>().Select(w => new IdUse(w._stepSoundId, ContentScene.WhereIs(w) + "._stepSoundId")),
        ];
        // Null and empty ids are dropped here, before the rule could report them as unresolved.
        return uses.Where(use => !string.IsNullOrEmpty(use.Id));
    }

    /// <summary>
    /// Covers the whole table without filtering on IsImplemented, so a map button may name a level
    /// that cannot be played yet.
    /// </summary>
    private static IEnumerable<IdUse> MapLevels()
    {
        foreach (var level in LevelTable.Levels) yield return new IdUse(Text(level.Number), $"the level table's level {level.Number}");
    }

    private static IEnumerable<IdUse> MapLevelReferences(ContentScene scene)
    {
        foreach (var button in scene.Checked<UI_MapLevelButton>()) yield return new IdUse(Text(button._level), ContentScene.WhereIs(button) + "._level");
    }

    /// <summary>
    /// A scene without a level plan declares no entries, so any unlock id named in such a scene has
    /// nothing to resolve to.
    /// </summary>
    private static IEnumerable<IdUse> UnlockEntries(ContentScene scene)
    {
        var plan = LevelTable.Find(scene.Level)?.Plan;
        if (plan is null) yield break;
        foreach (var entry in plan.Unlocks) yield return new IdUse(entry.Id.Guid, $"level {scene.Level}'s unlock entry {entry.Name}");
    }

    /// <summary>Every place a scene names an unlock entry: the objects it shows, the collectors that unlock it, the rules between entries, the player levels that open them.</summary>
    private static IEnumerable<IdUse> UnlockReferences(ContentScene scene)
    {
        foreach (var shown in scene.Checked<UnlockableObject>()) yield return new IdUse(shown._unlockableId, ContentScene.WhereIs(shown) + "._unlockableId");
        foreach (var unlocker in scene.Checked<ResourceCollectorObjectUnlocker>()) yield return new IdUse(unlocker._unlockableId, ContentScene.WhereIs(unlocker) + "._unlockableId");
        foreach (var manager in scene.Checked<UnlockableManager>())
        {
            // Dependencies are an array of id groups. The index in the description is that of the
            // group, so two ids of one group share the same description.
            var entries = manager._unlockableDatabase?.Unlockables ?? [];
            foreach (var entry in entries)
                for (int t = 0; t < entry.Dependencies.Length; t++)
                    foreach (var id in entry.Dependencies[t].UnlockableIds)
                        yield return new IdUse(id, $"{ContentScene.WhereIs(manager)} entry {entry.Name}.Dependencies[{t}]");
        }
        foreach (var listener in scene.Checked<XPEventsListener>())
            foreach (var levelUp in listener._levelUpEvents)
                foreach (var id in levelUp.Unlockables)
                    yield return new IdUse(id, $"{ContentScene.WhereIs(listener)} level {levelUp.Level}");
    }

    /// <summary>
    /// The id must be a bare name: "slot1" passes, while "slot1.dat" and ".." fail on the dot.
    /// Blank names fail too, and the set of invalid characters is that of the platform the tests
    /// run on.
    /// </summary>
    private static bool IsPlainFileName(string id) =>
        !string.IsNullOrWhiteSpace(id) && id.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !id.Contains('.');
}

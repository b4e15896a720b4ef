using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Unlocking;

/// <summary>Entries with short ids and rules written as arrays of AND terms, and a manager over them.</summary>
internal static class UnlockFixture
{
    public static UnlockableDataObject Entry(string id, bool unlockedByDefault = false, params string[][] rule) => new()
    {
        Name = "Entry " + id,
        Guid = id,
        UnlockedByDefault = unlockedByDefault,
        EventGroupId = "beach",
        Dependencies = [.. rule.Select(ids => new UnlockableDataObjectIdsArray(ids))],
    };

    public static UnlockableManager AddManager(params UnlockableDataObject[] entries) =>
        SaveSystemFixture.AddConfigured<UnlockableManager>("Unlockables", m => m._unlockableDatabase = new UnlockableDatabase("level", entries));

    /// <summary>Which of <paramref name="ids"/> are unlocked, as a string of their names ("AC").</summary>
    public static string Unlocked(params string[] ids) => string.Concat(ids.Where(UnlockableManager.IsObjectUnlocked));

    /// <summary>Records every per-entry notification of <paramref name="ids"/> into <paramref name="log"/>.</summary>
    public static void Record(List<string> log, params string[] ids)
    {
        foreach (var id in ids) UnlockableManager.SubscribeToUnlockEvent(id, () => log.Add(id));
    }

    public const string NotFound = "Unlockable with guid:[ghost] was not found!";

    public static int NotFoundCount(World world) => world.Errors().Count(e => e == NotFound);
}

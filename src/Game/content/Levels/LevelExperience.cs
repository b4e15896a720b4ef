using Shoreline.Engine;

/// <summary>A level's experience: the manager that counts player levels, and what each level unlocks on this beach.</summary>
internal static class LevelExperience
{
    public static XPEventsListener Add(SceneBuilder managers, EconomyAssets economy, IReadOnlyList<XpUnlock> levelUps)
    {
        var manager = LevelEconomy.AddExperience(managers.Parent!, economy);
        var events = new XPEventsListener.LevelUpEventData[levelUps.Count];
        for (int i = 0; i < levelUps.Count; i++)
            events[i] = new XPEventsListener.LevelUpEventData { Level = levelUps[i].Level, Unlockables = [.. LevelUnlockables.Guids(levelUps[i].Unlocks)] };
        return manager.GameObject.AddComponent<XPEventsListener>(l => l._levelUpEvents = events);
    }
}

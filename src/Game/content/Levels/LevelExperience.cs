using Shoreline.Engine;

/// <summary>
/// A level's experience: the manager that counts player levels, what each level unlocks on this
/// beach, and the experience its unlocks pay.
/// </summary>
internal static class LevelExperience
{
    public static XPEventsListener Add(SceneBuilder managers, EconomyAssets economy, IReadOnlyList<XpUnlock> levelUps, IReadOnlyList<XpReward> rewards)
    {
        var manager = LevelEconomy.AddExperience(managers.Parent!, economy);
        var events = new XPEventsListener.LevelUpEventData[levelUps.Count];
        for (int i = 0; i < levelUps.Count; i++)
            events[i] = new XPEventsListener.LevelUpEventData { Level = levelUps[i].Level, Unlockables = [.. LevelUnlockables.Guids(levelUps[i].Unlocks)] };
        var gifts = new List<UpgradableObjectXpGiver.XpGiveData>(rewards.Count);
        foreach (var reward in rewards) gifts.Add(new UpgradableObjectXpGiver.XpGiveData { UnlockableId = reward.Entry.Guid, XpAmount = reward.Xp });
        manager.GameObject.AddComponent<UpgradableObjectXpGiver>(g => g._xpGiveData = gifts);
        return manager.GameObject.AddComponent<XPEventsListener>(l => l._levelUpEvents = events);
    }
}

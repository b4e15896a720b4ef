using Shoreline.Engine;

/// <summary>
/// The economy pieces of a level scene. The level's subsystems loader must list
/// <see cref="Subsystems"/> and be created before <see cref="AddExperience"/> runs: the experience
/// manager checks the loaded amount at its creation, and a resource download drops earlier listeners.
/// </summary>
public static class LevelEconomy
{
    /// <summary>What the level's subsystems loader downloads at the level's start.</summary>
    public static object[] Subsystems(EconomyAssets assets) => [assets.Resources];

    /// <summary>The experience manager, saving the player level beside the experience amount.</summary>
    public static XPManager AddExperience(Transform parent, EconomyAssets assets)
    {
        var go = new GameObject("Experience");
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<XPManager>(m =>
        {
            m._levelData = assets.ExperienceCurve;
            m._lastSavedLevelIndexDatabaseId = assets.Resources._databaseId;
        });
    }
}

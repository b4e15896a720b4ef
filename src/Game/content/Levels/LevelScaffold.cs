using System.Globalization;
using Shoreline.Engine;
using QuorGames;

/// <summary>
/// Builds a level scene from its plan in the one order every level needs, whatever the level file
/// says: the level's subsystems loader, then its managers (unlockables and experience first), then
/// its body, the HUD and the objects' unlock states, then the links
/// between what was built, and the scene objects loader last, once every loadable and every manager
/// it asks has been made. Creation runs in that order too.
/// </summary>
internal static class LevelScaffold
{
    public const string SubsystemsName = "LevelSubsystems";
    public const string ManagersName = "Managers";
    public const string ObjectsLoaderName = "SceneObjectsLoader";

    public static string RootName(int level) => "Level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds <paramref name="level"/> into the scene being loaded; the build tells which objects belong to which unlock entry.</summary>
    public static SceneBuilder Build(LevelEntry level)
    {
        var plan = level.Plan ?? throw new InvalidOperationException($"Level {level.Number} has no plan to build.");
        var root = new GameObject(RootName(level.Number));
        var b = new SceneBuilder("Level " + level.Number.ToString(CultureInfo.InvariantCulture), root.Transform, plan.Unlocks);

        var economy = EconomyAssets.Of(World.Current);
        Child<SceneDatabaseSubsystemsLoader>(root, SubsystemsName)._databaseSubsystemObjects = [.. LevelEconomy.Subsystems(economy), .. plan.Subsystems];
        var managers = b.Under(b.Group(ManagersName));
        LevelUnlockables.AddManager(managers, plan.Unlocks);
        LevelExperience.Add(managers, economy, plan.LevelUps, plan.XpRewards);
        MoneyPoolBuilder.Build(managers.Parent!, economy);
        managers.Group("Delayed Actions").GameObject.AddComponent<DelayedAction>();
        LevelEffects.Build(managers.Parent!, economy);
        plan.Managers?.Invoke(managers);
        plan.Body(b);
        LevelHud.Build(root.Transform);
        HudCounters.Build(root.Transform);
        LevelUnlockables.AttachObjects(b.Unlockables);
        b.RunLinks();
        Child<SceneObjectsLoader>(root, ObjectsLoaderName);
        return b;
    }

    private static T Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        return go.AddComponent<T>();
    }
}

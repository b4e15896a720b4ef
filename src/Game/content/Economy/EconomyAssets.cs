using Shoreline.Engine;

/// <summary>
/// The economy's data assets for one run, shared by every scene: the resource kinds, the resource
/// system that saves them, and the experience curve. Money and experience are game-wide and live in
/// the global database, next to the saved player level, so a beach reads the same amounts and level
/// as the one before it.
/// </summary>
public sealed class EconomyAssets : WorldModule
{
    public const string ResourcesSaveKey = "resources";

    public EconomyAssets()
    {
        Money = ResourceKinds.CreateMoney();
        Experience = ResourceKinds.CreateExperience();
        Resources = new ResourceSystem
        {
            Name = "Resources",
            _databaseId = StartupAssets.GlobalDatabase,
            _saveSystemKey = ResourcesSaveKey,
            _resources = [Money, Experience],
        };
        ExperienceCurve = global::ExperienceCurve.Create(Experience);
    }

    public Resource Money { get; }
    public Resource Experience { get; }
    public ResourceSystem Resources { get; }
    public XPLevelData ExperienceCurve { get; }

    /// <summary>The run's economy assets; made the first time a scene asks.</summary>
    public static EconomyAssets Of(World world) => world.GetModule<EconomyAssets>();
}

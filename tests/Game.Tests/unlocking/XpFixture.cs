using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Unlocking;

/// <summary>
/// A world with the save system and an experience resource, recording what the experience manager
/// announces. The manager's notifications are process-wide, so disposing destroys every object
/// (whose listeners let go) and stops recording.
/// </summary>
internal sealed class XpFixture : IDisposable
{
    public XpFixture(string? dataPath = null)
    {
        World = TestWorld.Create(dataPath: dataPath);
        SaveSystemFixture.Add(World);
        XPManager.LevelChanged += OnLevelChanged;
        XPManager.XpChanged += OnXpChanged;
        RewardEventsChannel.ResourceRewardReceived += Rewards.Add;
    }

    public World World { get; }
    public Resource Xp { get; } = new() { Name = "Experience", _id = "xp" };

    /// <summary>The level the manager reports at each level change.</summary>
    public List<int> LevelsRaised { get; } = new();
    public int XpChanges { get; private set; }
    public List<ResourceRewardEventData> Rewards { get; } = new();

    /// <summary>A curve over <see cref="Xp"/>; a threshold written negative flags the level to open the next map level.</summary>
    public XPLevelData Curve(params int[] thresholds) => new()
    {
        _xpResource = Xp,
        _levels = [.. thresholds.Select(t => new XPLevelData.LevelData(Math.Abs(t), incrementLevel: t < 0))],
    };

    public XPManager AddManager(XPLevelData curve, int databaseId = -1) =>
        SaveSystemFixture.AddConfigured<XPManager>("Experience", m =>
        {
            m._levelData = curve;
            m._lastSavedLevelIndexDatabaseId = databaseId;
        });

    public XPManager AddManager(params int[] thresholds) => AddManager(Curve(thresholds));

    public LevelManager AddLevels() => SaveSystemFixture.AddConfigured<LevelManager>("Levels", l => l._databaseId = 0);

    public void Dispose()
    {
        XPManager.LevelChanged -= OnLevelChanged;
        XPManager.XpChanged -= OnXpChanged;
        RewardEventsChannel.ResourceRewardReceived -= Rewards.Add;
        foreach (var scene in World.Scenes.AllScenes())
            foreach (var root in scene.RootObjects.ToArray()) EngineObject.Destroy(root);
        World.Step(frames: 1);
    }

    private void OnLevelChanged() => LevelsRaised.Add(XPManager.CurrentLevel);

    private void OnXpChanged() => XpChanges++;
}

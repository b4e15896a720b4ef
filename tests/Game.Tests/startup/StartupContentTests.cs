/*
 * Checks the data the game starts from (the scene build list, the database ids and the settings
 * defaults), then builds each implemented level scene and inspects its components. Expected counts
 * and names are computed from LevelTable, so a new level is covered without an edit here. Tests
 * that need scenes create their own world, while the id and settings tests read StartupAssets
 * without one.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Startup;

public class StartupContentTests
{
    [Fact]
    public void The_build_list_is_the_start_scene_then_every_level_in_order()
    {
        var world = TestWorld.Create();
        GameScenes.RegisterGameScenes(world.Scenes);

        var levels = LevelTable.Levels.Where(l => l.IsImplemented).ToList();
        // Build index 0 belongs to the start scene, so the level at position i of the filtered
        // list sits at i + 1.
        Assert.Equal(StartScene.Name, world.Scenes.GetSceneName(0));
        Assert.Equal(levels.Count + 1, world.Scenes.BuildCount);
        for (int i = 0; i < levels.Count; i++)
            Assert.Equal(levels[i].SceneName, world.Scenes.GetSceneName(i + 1));
    }

    [Fact]
    public void There_is_one_database_for_the_game_and_then_one_per_level_in_level_order_each_a_plain_unique_file_name()
    {
        var ids = StartupAssets.CreateDatabaseIds().GetEveryId();

        Assert.Equal(StartupAssets.GlobalDatabaseId, ids[StartupAssets.GlobalDatabase]);
        Assert.Equal(LevelTable.Levels.Count + 1, ids.Count);
        // This loop takes in levels that are not implemented too, unlike the build list. The level
        // number is itself the index into the ids.
        foreach (var level in LevelTable.Levels) Assert.Equal(level.DatabaseId, ids[level.Number]);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The invalid characters differ by operating system. A dot is legal in a file name, so it
        // needs its own check.
        Assert.All(ids, id => Assert.True(id.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !id.Contains('.')));
    }

    [Fact]
    public void Every_setting_key_is_listed_once_and_the_frame_rate_key_is_among_them()
    {
        var keys = StartupAssets.CreateSettingsDefaults().Booleans.Select(b => b.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Contains(SettingsKeys.FpsCap, keys);
        Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace(k)));
    }

    public static TheoryData<int> ImplementedLevels => [.. LevelTable.Levels.Where(l => l.IsImplemented).Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(ImplementedLevels))]
    public void Each_level_scene_builds_cleanly_with_its_loaders_and_the_objects_loader_last(int level)
    {
        var world = TestWorld.Create();
        SaveSystemFixture.Add(world);
        var entry = LevelTable.Find(level)!;
        var scene = world.Scenes.LoadSceneNow(entry.SceneName, _ => LevelScaffold.Build(entry));

        var components = new List<Component>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(components, includeInactive: true);
        var loaders = components.OfType<BaseDatabaseSubsystemsLoader>().ToList();

        // The last component collected must be the objects loader, so one collected after it fails
        // the test, even on an inactive object.
        Assert.IsType<SceneObjectsLoader>(components[^1]);
        Assert.Single(components.OfType<SceneObjectsLoader>());
        // IsType demands the exact class, so a subclass of the scene loader would fail here.
        Assert.IsType<SceneDatabaseSubsystemsLoader>(Assert.Single(loaders));
        Assert.All(loaders, l => Assert.True(l.ValidateSubsystemObject()));
        Assert.Empty(components.OfType<GameplaySceneLoader>());
        Assert.NotNull(world.Scenes.FindObject("Player"));
        Assert.Empty(world.Errors());
    }
}

using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// The content check: builds every scene of the build list headless, the way the game enters it,
/// and runs every rule over it. A new kind of check is one more rule in <see cref="Rules"/>.
/// </summary>
internal static class ContentCheck
{
    private const int MaxFramesToEnter = 600;

    public static IReadOnlyList<IContentRule> Rules { get; } =
    [
        new UnsetReferenceRule(),
        new IdRule(GameIdKinds.All),
        new ManagerRule(),
        new PriceRule(),
        new UnlockCycleRule(),
        new ReachabilityRule(),
        new PadReachabilityRule(),
        new LoggedErrorRule(),
    ];

    /// <summary>
    /// Builds the start scene (held at the title), then enters each other scene of the build list in
    /// turn in the same world, handing each out while it is loaded; what was logged meanwhile goes with it.
    /// </summary>
    public static IEnumerable<ContentScene> BuildEveryScene(string dataPath)
    {
        var world = TestWorld.Create(dataPath: dataPath);
        world.GetModule<LaunchOptions>().ShowTitle = true;
        GameContent.RegisterScenes(world.Scenes);
        int logged = 0;

        var start = world.Scenes.LoadSceneNow(0);
        world.Step(frames: 1);
        yield return new ContentScene(world, start, includeKept: true, LoggedSince(world, ref logged));

        for (int index = 1; index < world.Scenes.BuildCount; index++)
        {
            var name = world.Scenes.GetSceneName(index);
            Enter(world, index, name);
            yield return new ContentScene(world, world.Scenes.ActiveScene, includeKept: false, LoggedSince(world, ref logged));
        }
    }

    public static List<ContentProblem> Check(ContentScene scene, IEnumerable<IContentRule>? rules = null)
    {
        var problems = new List<ContentProblem>();
        foreach (var rule in rules ?? Rules) rule.Check(scene, problems);
        return problems;
    }

    /// <summary>Every problem of every scene, one a line; empty when the content is sound.</summary>
    public static string Report(IEnumerable<ContentProblem> problems) => string.Join(Environment.NewLine, problems);

    /// <summary>A level is entered through the level manager, as the map and the start-up do; any other scene is loaded as it is.</summary>
    private static void Enter(World world, int index, string name)
    {
        int level = LevelTable.LevelOfScene(name);
        if (level == 0)
        {
            world.Scenes.LoadSceneNow(index);
            return;
        }
        LevelManager.LoadLevel(level);
        for (int frame = 0; frame < MaxFramesToEnter; frame++)
        {
            world.Step(frames: 1);
            if (world.Scenes.ActiveScene.Name == name && !SceneLoader.IsLoading) return;
        }
        throw new InvalidOperationException($"{name} was not entered within {MaxFramesToEnter} frames; {world.Scenes.ActiveScene.Name} is active.");
    }

    private static List<LogEntry> LoggedSince(World world, ref int seen)
    {
        var entries = world.Logger.Entries;
        var since = new List<LogEntry>();
        for (int i = seen; i < entries.Count; i++) since.Add(entries[i]);
        seen = entries.Count;
        return since;
    }
}

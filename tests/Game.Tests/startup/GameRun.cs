using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Startup;

/// <summary>Starts the real game in a test world, the way the host does: build list, launch options, start scene.</summary>
internal static class GameRun
{
    public static World Launch(string dataPath, int? level = null)
    {
        var world = TestWorld.Create(dataPath: dataPath);
        GameScenes.RegisterGameScenes(world.Scenes);
        world.GetModule<LaunchOptions>().Level = level;
        world.Scenes.LoadSceneNow(0);
        return world;
    }

    /// <summary>Steps until a level scene is active and the load has finished.</summary>
    public static void StepUntilInLevel(this World world, int maxFrames = 300)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            world.Step(frames: 1);
            if (GameContent.LevelOf(world.Scenes.ActiveScene) > 0 && !SceneLoader.IsLoading) return;
        }
        Assert.Fail($"No level was entered within {maxFrames} frames; active scene: {world.Scenes.ActiveScene.Name}.");
    }

    /// <summary>The end of a run: the pause path saves synchronously.</summary>
    public static void End(this World world) => world.SendApplicationPause(true);
}

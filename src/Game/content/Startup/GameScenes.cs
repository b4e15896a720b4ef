using Shoreline.Engine;

/// <summary>The game's build list: the start scene at index 0, then the scene of every level the table has a plan for, in level order.</summary>
public static class GameScenes
{
    public static void RegisterGameScenes(SceneManager scenes)
    {
        scenes.Register(StartScene.Name, StartScene.Build);
        foreach (var level in LevelTable.Levels)
            if (level.IsImplemented) scenes.Register(level.SceneName, _ => LevelScaffold.Build(level));
    }
}

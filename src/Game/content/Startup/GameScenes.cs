using Shoreline.Engine;

/// <summary>The game's build list: the start scene at index 0, then one scene per level in level order.</summary>
public static class GameScenes
{
    public static void RegisterGameScenes(SceneManager scenes)
    {
        scenes.Register(StartScene.Name, StartScene.Build);
        for (int level = 1; level <= BeachLevel.Count; level++)
        {
            int n = level;
            scenes.Register(BeachLevel.SceneName(n), scene => BeachLevel.Build(scene, n));
        }
    }
}

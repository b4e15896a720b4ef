using Shoreline.Engine;

/// <summary>The game's content entry: the host registers the scenes through it and asks it which level a scene plays.</summary>
public static class GameContent
{
    public const string StartSceneName = StartScene.Name;

    /// <summary>The build list: the start scene at index 0, then the levels.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        GameLayers.Register();
        GameScenes.RegisterGameScenes(scenes);
    }

    /// <summary>What the start scene shows: the beach with the character on it under the game's name.</summary>
    internal static TitleCard BuildTitleBackdrop() => TitleBackdrop.Build();

    /// <summary>The level <paramref name="scene"/> plays; 0 for the start scene or any scene that is not a level's.</summary>
    public static int LevelOf(Scene scene) => LevelTable.LevelOfScene(scene.Name);
}

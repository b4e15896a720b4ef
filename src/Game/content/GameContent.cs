using System.Numerics;
using Shoreline.Engine;

/// <summary>The game's content entry: the host registers the scenes through it.</summary>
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
    internal static TitleCard BuildTitleBackdrop()
    {
        BeachDecor.Build();
        BeachCharacter.Build(null, new Vector3(0.2f, 0f, 0.4f), 180f);
        BeachCamera.Build(new Vector3(0f, 8.5f, -12.5f), new Vector3(0f, 0.8f, 3.5f), 50f);
        SunLight.Build();
        return TitleCardBuilder.Build();
    }
}

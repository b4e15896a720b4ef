using System.Globalization;
using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The level scenes: for now each is the beach with the player standing on it, the HUD with its map
/// and settings windows, plus the loaders every level needs.
/// </summary>
public static class BeachLevel
{
    public const int Count = 3;

    public static string SceneName(int level) =>
        string.Format(CultureInfo.InvariantCulture, LevelManager.DEFAULT_SCENE_NAME_FORMAT, level);

    public static void Build(Scene scene, int level)
    {
        var root = new GameObject("Level_" + level.ToString(CultureInfo.InvariantCulture));
        // Creation runs in this order: the level's subsystems first, then its managers and objects,
        // and the objects loader last, once every loadable and every manager it asks has been created.
        Child<SceneDatabaseSubsystemsLoader>(root, "LevelSubsystems");

        BeachDecor.Build().SetParent(root.Transform, worldPositionStays: false);
        BeachBounds.Build(root.Transform);
        var player = BeachPlayer.Build(root.Transform, Vector3.Zero, 180f);
        var camera = BeachCamera.Build(new Vector3(0f, 9.5f, -11.5f), new Vector3(0f, 0.8f, 2.5f), 50f);
        camera.Transform.SetParent(root.Transform);
        camera.GameObject.AddComponent<CameraFollow>(f => f.Target = player);
        SunLight.Build().Transform.SetParent(root.Transform);
        LevelHud.Build(root.Transform);

        Child<SceneObjectsLoader>(root, "SceneObjectsLoader");
    }

    private static void Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.AddComponent<T>();
    }
}

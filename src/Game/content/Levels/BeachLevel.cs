using System.Globalization;
using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The level scenes: for now each is a plain beach, a sand plane by the sea with the player standing
/// on it, plus the loaders every level needs.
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

        Place(root, "Sand", new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 30f));
        Place(root, "Sea", new Vector3(0f, -0.2f, 30f), new Vector3(120f, 1f, 30f));
        Place(root, "Player", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f)).Tag = "Player";

        Child<SceneObjectsLoader>(root, "SceneObjectsLoader");
    }

    private static void Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.AddComponent<T>();
    }

    private static GameObject Place(GameObject root, string name, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }
}

using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// A scene as the content check sees it: the objects it checks (the scene's own and, for the start
/// scene, the ones it keeps across loads) and the context they run in (those plus every kept object),
/// with what was logged while it was built and entered.
/// </summary>
internal sealed class ContentScene
{
    private readonly Scene _scene;
    private readonly bool _includeKept;

    public ContentScene(World world, Scene scene, bool includeKept, IReadOnlyList<LogEntry> logged)
    {
        World = world;
        _scene = scene;
        _includeKept = includeKept;
        Name = scene.Name;
        Level = LevelTable.LevelOfScene(scene.Name);
        Logged = logged;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>The level the scene plays; 0 for the start scene.</summary>
    public int Level { get; }

    public IReadOnlyList<LogEntry> Logged { get; }

    /// <summary>The checked components of type <typeparamref name="T"/>, inactive ones too.</summary>
    public List<T> Checked<T>() where T : class
    {
        var found = Collect<T>(_scene);
        if (_includeKept) found.AddRange(Collect<T>(World.Scenes.Persistent));
        return found;
    }

    /// <summary>The components of type <typeparamref name="T"/> the checked objects can reach: the scene's and the kept ones.</summary>
    public List<T> InContext<T>() where T : class => [.. Collect<T>(_scene), .. Collect<T>(World.Scenes.Persistent)];

    /// <summary>"Root/Child/Object", the path the problem messages name.</summary>
    public static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent) path = t.Name + "/" + path;
        return path;
    }

    /// <summary>"Root/Child/Object [Component]".</summary>
    public static string WhereIs(Component c) => $"{PathOf(c.GameObject)} [{c.GetType().Name}]";

    private static List<T> Collect<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        scene.FindAll(found, includeInactive: true);
        return found;
    }
}

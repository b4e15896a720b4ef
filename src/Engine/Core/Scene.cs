namespace Shoreline.Engine;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(World world, string name, int buildIndex, bool isBuilt)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
        IsBuilt = isBuilt;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Index in the build list; -1 for scenes that are not in it.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene's builder runs: life-cycle calls wait until it has finished.</summary>
    public bool IsBuilt { get; internal set; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>Appends every component of type T in the scene (depth first).</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (!root.IsDestroyed) root.GetComponentsInChildren(results, includeInactive);
    }

    public override string ToString() => Name;
}

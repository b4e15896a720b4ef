namespace Shoreline.Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>
/// The build list (index 0 is the start scene) and the loaded scenes. Loads are performed at the
/// world's activation point (before first-active calls of the frame), never in the middle of a
/// component's step.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene _active;
    private Scene? _building;
    private List<GameObject>? _builtObjects;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1, true);
        _active = new Scene(world, "Untitled", -1, true);
        _loaded.Add(_active);
    }

    /// <summary>Frames an asynchronous load takes before it is ready to activate.</summary>
    public int LoadFrames { get; set; } = 12;

    public Scene ActiveScene => _active;
    public Scene Persistent { get; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public int BuildCount => _buildList.Count;
    public bool IsLoading => _pending.Count > 0;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? _active;

    /// <summary>Notes an object made while a scene's builder runs; its calls wait until the build is done.</summary>
    internal void OnObjectCreated(GameObject go)
    {
        if (_builtObjects is null || go.Scene != _building) return;
        go.BuildScene = _building;
        _builtObjects.Add(go);
    }

    /// <summary>Adds a scene to the build list. The first registered scene is the start scene.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already registered.", nameof(name));
        _buildList.Add((name, build));
    }

    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);
    public string GetSceneName(int buildIndex) => _buildList[buildIndex].Name;

    public Scene? GetScene(string name) => _loaded.Find(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        _active = scene;
    }

    /// <summary>Loads at the next activation point (the start of the next frame's first-active step).</summary>
    public SceneLoadOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Resolve(name), mode, frames: 0);

    public SceneLoadOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(CheckIndex(buildIndex), mode, frames: 0);

    /// <summary>Loads over several frames; activation waits while <see cref="SceneLoadOperation.AllowSceneActivation"/> is false.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Resolve(name), mode, LoadFrames);

    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(CheckIndex(buildIndex), mode, LoadFrames);

    /// <summary>Loads and activates at once; for start-up and tests, outside any component step.</summary>
    public Scene LoadSceneNow(string name, LoadSceneMode mode = LoadSceneMode.Single) => Activate(Resolve(name), mode, null);

    public Scene LoadSceneNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Activate(CheckIndex(buildIndex), mode, null);

    /// <summary>Builds a scene that is not in the build list (tests, tools).</summary>
    public Scene LoadSceneNow(string name, Action<Scene> build, LoadSceneMode mode = LoadSceneMode.Single) =>
        ActivateBuilder(name, -1, build, mode, null);

    public void UnloadScene(Scene scene)
    {
        if (scene == Persistent || !_loaded.Contains(scene)) return;
        Unload(scene);
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[0] : AddEmptyScene();
    }

    private int Resolve(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
        return index;
    }

    private int CheckIndex(int index)
    {
        if (index < 0 || index >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The build list has {_buildList.Count} scenes.");
        return index;
    }

    private SceneLoadOperation Queue(int index, LoadSceneMode mode, int frames)
    {
        var op = new SceneLoadOperation(_buildList[index].Name, index, mode, frames);
        _pending.Add(op);
        return op;
    }

    /// <summary>Advances pending loads; activates those that are ready and allowed.</summary>
    internal void ProcessPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            op.AdvanceFrame();
            if (!op.ReadyToActivate) continue;
            _pending.RemoveAt(i--);
            Activate(op.BuildIndex, op.Mode, op);
        }
    }

    private Scene Activate(int index, LoadSceneMode mode, SceneLoadOperation? op)
    {
        var (name, build) = _buildList[index];
        return ActivateBuilder(name, index, build, mode, op);
    }

    private Scene ActivateBuilder(string name, int index, Action<Scene> build, LoadSceneMode mode, SceneLoadOperation? op)
    {
        op?.RaiseActivating();
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) Unload(s);
        }

        var scene = new Scene(_world, name, index, isBuilt: false);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) _active = scene;

        var previousBuilding = _building;
        var previousObjects = _builtObjects;
        var created = new List<GameObject>();
        _building = scene;
        _builtObjects = created;
        try
        {
            build(scene);
        }
        finally
        {
            _building = previousBuilding;
            _builtObjects = previousObjects;
        }
        scene.IsBuilt = true;
        if (mode == LoadSceneMode.Single) _world.Time.MarkSceneLoaded();

        // Everything the builder made, also objects it moved to the persistent scene, is created now, in creation order.
        foreach (var go in created) go.BuildScene = null;
        var active = created.FindAll(go => !go.IsDestroyed && go.ActiveInHierarchy);
        _world.Lifecycle.RunActivation(active);

        op?.Complete(scene);
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) _world.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
    }

    private Scene AddEmptyScene()
    {
        var s = new Scene(_world, "Untitled", -1, true);
        _loaded.Add(s);
        return s;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        SetSceneRecursive(root, Persistent);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.ChildList) SetSceneRecursive(c.GameObject, scene);
    }

    /// <summary>Every scene whose objects exist now: the loaded ones and the persistent one.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    public GameObject? FindObject(string name)
    {
        foreach (var s in AllScenes())
            foreach (var root in s.RootObjects)
            {
                var found = FindIn(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.ChildList)
        {
            var f = FindIn(c.GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Appends every component of type T in all scenes.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var s in AllScenes()) s.FindAll(results, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list.Count > 0 ? list[0] : null;
    }
}

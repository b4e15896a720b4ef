namespace Shoreline.Engine;

/// <summary>
/// One simulated world: scenes, clocks, life cycles and the engine modules. <see cref="Step"/>
/// runs one frame in a fixed order (input, physics, first-active, per-frame, routines, tweens,
/// late, destruction).
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? t_current;
    private static World? s_lastCreated;

    // Copy-on-write so a module attached mid-frame never shifts a list being walked.
    private WorldModule[] _modules = [];
    private readonly Dictionary<Type, WorldModule> _moduleByType = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Logger = new Logger(options.LogToConsole, options.CaptureLog, options.LogFile);
        Time = new GameTime();
        Random = new RandomSource(options.Seed);
        Application = new ApplicationState();
        DataFolder = new DataFolder(options.DataPath);
        Preferences = new PreferenceStore(DataFolder, Logger);
        Lifecycle = new WorldLifecycle(this);
        Routines = new RoutineScheduler(this);
        MakeCurrent();
        s_lastCreated = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The world stepping on this thread.</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("No world is current on this thread.");
    public static World? CurrentOrNull => t_current;

    /// <summary>The most recently created world; background threads log through it.</summary>
    internal static World? LastCreated => s_lastCreated;

    public WorldOptions Options { get; }
    public Logger Logger { get; }
    public GameTime Time { get; }
    public RandomSource Random { get; }
    public ApplicationState Application { get; }
    public DataFolder DataFolder { get; }
    public PreferenceStore Preferences { get; }
    public SceneManager Scenes { get; }
    internal WorldLifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }

    public int ActiveRoutineCount => Routines.Count;
    public int UpdatingComponentCount => Lifecycle.UpdateList.Count;

    /// <summary>
    /// Most physics steps one frame may run; the rest of the frame's physics time is dropped. Off by
    /// default: physics already takes the frame time game time takes (at most
    /// <see cref="GameTime.MaximumDeltaTime"/>), so triggers and timers stay in step on long frames.
    /// </summary>
    public int MaxFixedStepsPerFrame { get; set; } = int.MaxValue;

    /// <summary>Raised after an object (and its children) got its destruction calls.</summary>
    public event Action<GameObject>? ObjectDestroyed;

    public void MakeCurrent() => t_current = this;

    /// <summary>The module of type T, created and attached on first use.</summary>
    public T GetModule<T>() where T : WorldModule, new()
    {
        if (_moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var created = new T();
        AddModule(created);
        return created;
    }

    public T? FindModule<T>() where T : WorldModule =>
        _moduleByType.TryGetValue(typeof(T), out var m) ? (T)m : null;

    public void AddModule(WorldModule module)
    {
        if (!_moduleByType.TryAdd(module.GetType(), module))
            throw new InvalidOperationException($"{module.GetType().Name} is already attached.");
        var list = new List<WorldModule>(_modules);
        int i = list.FindIndex(x => x.Order > module.Order);
        list.Insert(i < 0 ? list.Count : i, module);
        _modules = list.ToArray();
        module.Attach(this);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> real seconds.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        Time.BeginFrame(deltaTime);

        // 1. Input.
        var modules = _modules;
        for (int i = 0; i < modules.Length; i++) Run(modules[i], static (m, w) => m.SampleInput());

        // 2. Physics steps for the accumulated fixed time.
        int steps = 0;
        while (Time.TryBeginFixedStep())
        {
            var list = Lifecycle.FixedUpdateList;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is not null && c.EnabledCalled) Lifecycle.Invoke(c, static x => x.FixedUpdate(), "physics step");
            }
            modules = _modules;
            for (int i = 0; i < modules.Length; i++) Run(modules[i], static (m, w) => m.PhysicsStep(w.Time.FixedDeltaTime));
            Time.EndFixedStep();
            Routines.ResumeFixed();
            if (++steps >= MaxFixedStepsPerFrame)
            {
                Time.DropFixedBacklog();
                break;
            }
        }

        // 3. Scene activation, then creation/first-active calls.
        Scenes.ProcessPending();
        Lifecycle.RunStarts();

        // 4. Per-frame step in creation order.
        var updates = Lifecycle.UpdateList;
        for (int i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c is not null && c.EnabledCalled) Lifecycle.Invoke(c, static x => x.Update(), "per-frame step");
        }

        // 5. Routines (and the delayed actions built on them).
        Routines.ResumeFrame();

        // 6. Tweens and other post-update modules.
        modules = _modules;
        for (int i = 0; i < modules.Length; i++) Run(modules[i], static (m, w) => m.AfterUpdate());

        // 7. Late step.
        var lates = Lifecycle.LateUpdateList;
        for (int i = 0; i < lates.Count; i++)
        {
            var c = lates[i];
            if (c is not null && c.EnabledCalled) Lifecycle.Invoke(c, static x => x.LateUpdate(), "late step");
        }
        modules = _modules;
        for (int i = 0; i < modules.Length; i++) Run(modules[i], static (m, w) => m.LateUpdate());

        // 8. Deferred destruction.
        Lifecycle.RunDestroys();
        modules = _modules;
        for (int i = 0; i < modules.Length; i++) Run(modules[i], static (m, w) => m.EndOfFrame());
        Time.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> each.</summary>
    public void Step(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Sends the application-pause call to every active component (pause, window close, end of run).</summary>
    public void SendApplicationPause(bool paused)
    {
        MakeCurrent();
        Application.IsPaused = paused;
        var targets = new List<Component>();
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(targets);
        foreach (var c in targets)
            if (c.Awoken && !c.IsDestroyed) Lifecycle.Invoke(c, x => x.OnApplicationPause(paused), "application pause");
        foreach (var m in _modules) m.ApplicationPause(paused);
    }

    /// <summary>Ends the world: the pause path (unless already paused), then every scene's objects are destroyed.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        if (!Application.IsPaused) SendApplicationPause(true);
        foreach (var scene in Scenes.AllScenes().ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                Lifecycle.DestroyNow(root);
        foreach (var m in _modules) m.Shutdown();
        Preferences.Save();
        Logger.Flush();
    }

    internal void RaiseObjectDestroyed(GameObject go) => ObjectDestroyed?.Invoke(go);

    private void Run(WorldModule m, Action<WorldModule, World> call)
    {
        try
        {
            call(m, this);
        }
        catch (Exception e)
        {
            Logger.Error($"Exception in module {m.GetType().Name}: {e}");
        }
    }
}

/// <summary>How a world is set up.</summary>
public sealed class WorldOptions
{
    /// <summary>Folder for save files, preferences and logs; null keeps everything in memory.</summary>
    public string? DataPath { get; init; }
    public int? Seed { get; init; }
    public bool LogToConsole { get; init; }
    public bool CaptureLog { get; init; }
    public string? LogFile { get; init; }
    public bool Headless { get; init; } = true;
}

/// <summary>
/// An engine facility attached to a world (physics, tweens, input, ...). Its hooks run at fixed
/// points of the frame; modules run in ascending <see cref="Order"/>.
/// </summary>
public abstract class WorldModule
{
    public World World { get; private set; } = null!;
    public virtual int Order => 0;

    internal void Attach(World world)
    {
        World = world;
        OnAttached();
    }

    protected virtual void OnAttached() { }
    /// <summary>Frame step 1.</summary>
    protected internal virtual void SampleInput() { }
    /// <summary>Frame step 2, once per physics step after the components' physics steps.</summary>
    protected internal virtual void PhysicsStep(float fixedDelta) { }
    /// <summary>Frame step 6, after routines.</summary>
    protected internal virtual void AfterUpdate() { }
    /// <summary>Frame step 7, after the components' late steps.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>After frame-end destruction.</summary>
    protected internal virtual void EndOfFrame() { }
    protected internal virtual void ApplicationPause(bool paused) { }
    protected internal virtual void Shutdown() { }
}

using System.Collections;

namespace Shoreline.Engine;

/// <summary>
/// A piece of behaviour on a game object. Override the life-cycle hooks you need; the world only
/// calls the per-frame hooks a type actually overrides.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;

    /// <summary>Whether the component has been added to an object yet.</summary>
    public bool IsAttached => _gameObject is not null;
    public World World => GameObject.World;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag => GameObject.Tag;

    /// <summary>Disabling stops per-frame calls; routines keep running (they stop only with the object).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) World.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an active object, and neither destroyed nor being destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    // Life-cycle state kept by the world.
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool QueuedForStart;
    internal int RoutineCount;
    internal ComponentHooks Hooks;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;

    internal void Attach(GameObject go)
    {
        if (_gameObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        _gameObject = go;
        Hooks = ComponentHookTable.Of(GetType());
    }

    /// <summary>At creation: the first time the object is active (or at once, if it already is).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first per-frame step, when first active and enabled.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>Another collider entered a trigger on this object, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Component other) { }
    protected internal virtual void OnTriggerExit(Component other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Starts a timed routine owned by this component. Its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            World.Logger.Warning($"Routine not started: '{Name}' is inactive.");
            return Routine.Finished;
        }
        return World.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) World.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0) World.Routines.StopAll(this);
    }

    private protected override void RequestDestroy()
    {
        if (this is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        IsDestroyPending = true;
        World.Lifecycle.QueueDestroy(this);
    }
}

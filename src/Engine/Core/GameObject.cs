/*
 * Holds a list of components, a place in a scene and a transform hierarchy, and an active state
 * that combines its own flag with its ancestors'. Adding components, changing the active state and
 * requesting destruction are all reported to the world's Lifecycle, which is where follow-up work
 * is queued or recorded. Component lookups scan the list in order and skip destroyed entries; the
 * child and parent variants walk the Transform links. Cloning is delegated to Instantiator.
 */
namespace Shoreline.Engine;

public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject", Scene? scene = null, World? world = null)
    {
        // An explicit world wins, then the given scene's world, then the current one; the steps
        // below all rely on World being set.
        World = world ?? scene?.World ?? World.Current;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        // The transform goes straight into the list at index 0, bypassing AddComponent, so
        // OnComponentAdded is not called for it.
        _components.Add(Transform);
        Scene = scene ?? World.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        World.Scenes.OnObjectCreated(this);
        // A new object starts as a root with its own flag set, so it becomes active here without
        // Propagate and no activation is recorded. Until this line ActiveInHierarchy reads false,
        // also during OnObjectCreated.
        ActiveInHierarchy = _activeSelf;
    }

    public World World { get; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0..31.");
            if (value == _layer) return;
            _layer = value;
            // Walks the linked chain of colliders on this transform and marks each one stale,
            // because the layer they belong to has changed. Setting the same layer returns earlier
            // and leaves them untouched.
            for (var p = Transform.Colliders; p is not null; p = p.NextOnTransform) p.Stale = true;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component and sets it up before its creation call runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        return (T)AddComponent(c);
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already made this object's own.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The other overloads end here. The component is attached and listed before the lifecycle
    /// hears of it, so code reached from OnComponentAdded can already find its owner and look it up
    /// with GetComponent.
    /// </summary>
    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>
    /// T is only constrained to a reference type, so an interface works too. With several matches,
    /// the one added first wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>
    /// Searches depth first, this object before its children. Without includeInactive an inactive
    /// object ends the search of its whole branch, which loses nothing because its descendants are
    /// inactive as well.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs to the root. Active state is not considered.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// The own flag changes even under an inactive parent, but the effective state then stays
    /// false. When that parent is activated later, Propagate reaches this object and turns it on.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var lifecycle = World.Lifecycle;
        lifecycle.BeginActivationChange();
        // The finally block keeps the begin and end calls paired even if propagation throws.
        try
        {
            Propagate(lifecycle);
        }
        finally
        {
            lifecycle.EndActivationChange();
        }
    }

    private void Propagate(WorldLifecycle lifecycle)
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Descendants depend on this object only through ActiveInHierarchy, so an unchanged value
        // means the branch below needs no visit.
        if (now == ActiveInHierarchy) return;
        // Must be set before the recursion, since each child reads its parent's value. Parents are
        // therefore also recorded before their children.
        ActiveInHierarchy = now;
        if (now) lifecycle.RecordActivated(this);
        else lifecycle.RecordDeactivated(this);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.Propagate(lifecycle);
    }

    /// <summary>Whether this object's scene has finished building, so life-cycle calls may run.</summary>
    internal bool IsLive => BuildScene is null && Scene.IsBuilt && !IsDestroyed;

    /// <summary>The scene whose builder made this object, until that build has finished.</summary>
    internal Scene? BuildScene { get; set; }

    /// <summary>
    /// Only marks and queues; the object stays usable until IsDestroyed is set.
    /// EngineObject.Destroy filters out null, pending and destroyed objects first, so one object is
    /// not queued twice through it.
    /// </summary>
    private protected override void RequestDestroy()
    {
        IsDestroyPending = true;
        World.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Finds a live, active root-or-nested object by name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.Current.Scenes.FindObject(name);

    /// <summary>Moves a root object into the persistent scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => go.World.Scenes.MakePersistent(go);

    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Instantiator.Instantiate(template, parent, null, null);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Instantiator.Instantiate(template, parent, position, rotation);

    /// <summary>
    /// Clones the component's whole object with its children, then returns the matching component
    /// of the clone, found by sibling path and index in the component list.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var clone = Instantiator.Instantiate(template.GameObject, parent, null, null);
        return (T)Instantiator.Counterpart(template, template.GameObject, clone);
    }

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
    {
        var clone = Instantiator.Instantiate(template.GameObject, parent, position, rotation);
        return (T)Instantiator.Counterpart(template, template.GameObject, clone);
    }

    /// <summary>
    /// Empties the list, including the transform's entry, so later lookups on this object find
    /// nothing. The Transform property keeps its reference.
    /// </summary>
    internal void ClearComponentsAfterDestroy() => _components.Clear();

    /// <summary>
    /// Hands out the list itself, not a copy. Instantiator.Counterpart matches components by index,
    /// so the order of entries matters.
    /// </summary>
    internal List<Component> ComponentList => _components;
}

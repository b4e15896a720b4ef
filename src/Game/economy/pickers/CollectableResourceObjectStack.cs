using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>
/// Lets a picker collect the pile next to it: the whole pile when the picker steps on it, and again
/// every check interval while it stays, so money added meanwhile is collected in batches.
/// </summary>
public class CollectableResourceObjectStack : Component
{
    internal bool _autoPickOnStay = true;
    internal float _autoPickCheckInterval = 1f;
    internal ObjectStackBase<ResourceObject> _resourceStack = null!;
    internal Resource? _resource;
    [NonSerialized] internal CollectableResourceObjectPicker? _picker;
    [NonSerialized] internal float _autoPickTimer;

    /// <summary>Hands every object of the pile to the picker inside; nothing without a picker or on an empty pile.</summary>
    public void Collect()
    {
        if (!_picker.IsAlive() || !_resourceStack.HasObject()) return;
        // The picker copies what it is handed, so a reused list lets a pick-up allocate nothing.
        var objects = ListPool<ResourceObject>.Get();
        _resourceStack.GetEveryObject(objects);
        _picker!.CollectObjects(objects);
        ListPool<ResourceObject>.Release(objects);
    }

    protected override void Start() => _autoPickTimer = _autoPickCheckInterval;

    protected override void Update()
    {
        if (!_autoPickOnStay) return;
        _autoPickTimer -= World.Time.DeltaTime;
        if (_autoPickTimer > 0f) return;
        _autoPickTimer = _autoPickCheckInterval;
        Collect();
    }

    protected override void OnTriggerEnter(Component other)
    {
        var picker = other.GetComponent<CollectableResourceObjectPicker>();
        if (picker is null) return;
        _picker = picker;
        Collect();
    }

    protected override void OnTriggerExit(Component other)
    {
        if (_picker is not null && ReferenceEquals(other.GameObject, _picker.GameObject)) _picker = null;
    }
}

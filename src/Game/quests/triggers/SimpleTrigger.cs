using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// Turns the trigger contacts of its object into enter and exit notifications, for the colliders
/// that pass the filter chosen at creation. Component kinds are named by text and resolved once;
/// a name that resolves to nothing leaves a filter that accepts nothing.
/// </summary>
public class SimpleTrigger : Component, ITrigger<GameObject>
{
    public enum TriggerType
    {
        GenericInterface = 0,
        GenericComponent = 1,
        Interface = 2,
        Component = 3,
        Layer = 4,
        Tag = 5,
    }

    internal TriggerType _triggerType;
    internal LayerMask _triggerLayerMask = 1;
    internal string _stringValue = "";
    internal GenericTypeInfo _genericTypeInfo;
    internal bool _useEditorEvents = true;

    [NonSerialized] private Type? _componentType;
    [NonSerialized] private TriggerOccupants _occupants = new();

    public CallbackList<GameObject> OnEditorEnter = new();
    public CallbackList<GameObject> OnEditorExit = new();

    public event Action<GameObject>? OnEnter;
    public event Action<GameObject>? OnExit;

    /// <summary>The filter on entering and leaving colliders, chosen at creation.</summary>
    public Func<Collider, bool> TriggerCheck { get; private set; } = MatchesNothing;

    /// <summary>How many accepted colliders are inside now.</summary>
    public int OccupantCount => _occupants.Count;

    protected override void Awake()
    {
        _occupants = new TriggerOccupants();
        TriggerCheck = ChooseFilter();
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider collider || !TriggerCheck(collider)) return;
        _occupants.Admit(collider);
        Entered(collider.GameObject);
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is Collider collider && _occupants.Release(collider)) Exited(collider.GameObject);
    }

    protected virtual void Entered(GameObject other)
    {
        if (_useEditorEvents) OnEditorEnter.Invoke(other);
        OnEnter?.Invoke(other);
    }

    protected virtual void Exited(GameObject other)
    {
        if (_useEditorEvents) OnEditorExit.Invoke(other);
        OnExit?.Invoke(other);
    }

    private Func<Collider, bool> ChooseFilter()
    {
        switch (_triggerType)
        {
            case TriggerType.Layer:
                return IsOnMaskedLayer;
            case TriggerType.Tag:
                return HasTag;
            case TriggerType.Interface:
            case TriggerType.Component:
                return ComponentKindFilter(ComponentTypeRegistry.Resolve(_stringValue), _stringValue);
            case TriggerType.GenericInterface:
            case TriggerType.GenericComponent:
                return ComponentKindFilter(_genericTypeInfo.GetGenericType(), _genericTypeInfo.ToString());
            default:
                World.Logger.Warning($"SimpleTrigger on '{Name}' has unknown trigger type {(int)_triggerType}; it matches nothing.", this);
                return MatchesNothing;
        }
    }

    /// <summary>
    /// Warns once here rather than failing on every contact: a misspelt kind name is a content
    /// mistake, and the rest of the level should keep running.
    /// </summary>
    private Func<Collider, bool> ComponentKindFilter(Type? kind, string name)
    {
        if (kind is null || !(kind.IsInterface || typeof(Component).IsAssignableFrom(kind)))
        {
            World.Logger.Warning($"SimpleTrigger on '{Name}': no component kind named '{name}'; it matches nothing.", this);
            return MatchesNothing;
        }
        _componentType = kind;
        return CarriesComponentKind;
    }

    private bool IsOnMaskedLayer(Collider other) => _triggerLayerMask.Contains(other.GameObject.Layer);

    private bool HasTag(Collider other) => other.GameObject.CompareTag(_stringValue);

    private bool CarriesComponentKind(Collider other) => other.GameObject.GetComponent(_componentType!) is not null;

    private static bool MatchesNothing(Collider other) => false;
}

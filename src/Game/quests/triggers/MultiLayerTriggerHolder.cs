using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// Gives its object one copy of a trigger template per layer of the mask, so the object takes part
/// in trigger contacts on every one of those layers. Copies live under a "LayerTriggersHolder" child.
/// </summary>
public class MultiLayerTriggerHolder : Component
{
    public const string LAYER_TRIGGERS_HOLDER = "LayerTriggersHolder";

    internal LayerMask _layerMask;
    internal GameObject? _triggerTemplate;

    [NonSerialized] internal Transform? _layerTriggersParent;
    [NonSerialized] internal Dictionary<int, GameObject> _layerTriggerObjects = new();

    protected override void Awake()
    {
        _layerTriggerObjects = new Dictionary<int, GameObject>();
        if (_layerMask.Value == 0) return;
        if (!_triggerTemplate.IsAlive())
        {
            World.Logger.Error($"MultiLayerTriggerHolder on '{Name}' has no trigger template.", this);
            return;
        }

        var parent = new GameObject(LAYER_TRIGGERS_HOLDER, GameObject.Scene);
        parent.Transform.SetParent(Transform, worldPositionStays: false);
        _layerTriggersParent = parent.Transform;

        for (int layer = 0; layer < 32; layer++)
        {
            if (!_layerMask.Contains(layer)) continue;
            var copy = GameObject.Instantiate(_triggerTemplate!, _layerTriggersParent);
            copy.Layer = layer;
            // Templates are usually kept inactive; the copies are the live triggers.
            copy.SetActive(true);
            _layerTriggerObjects[layer] = copy;
        }
    }

    /// <summary>Switches every layer copy on or off.</summary>
    public void EnableTriggers(bool enable)
    {
        foreach (var copy in _layerTriggerObjects.Values)
        {
            if (copy.IsAlive()) copy.SetActive(enable);
        }
    }

    /// <summary>The <typeparamref name="T"/> on a layer copy's holder object (the collider's grandparent), or none.</summary>
    public static T? GetComponentInParent<T>(Collider collider) where T : class
    {
        if (!collider.IsAlive()) return null;
        var grandparent = collider.Transform.Parent?.Parent;
        return grandparent?.GameObject.GetComponent<T>();
    }
}

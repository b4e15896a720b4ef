/*
 * Passes a trigger crossing to the collector found in Awake only when the shared occupancy
 * record's Enter or Exit returns true for that collider's object.
 */
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>Tells the collector on its object who walks into and out of its trigger volume.</summary>
public class ResourceObjectCollectorTrigger : Component
{
    [NonSerialized] private ISingleResourceTypeCollector? _resourceCollector;
    [NonSerialized] private readonly TriggerObjectOccupancy _inside = new();

    protected override void Awake()
    {
        _resourceCollector = GetComponent<ISingleResourceTypeCollector>();
        if (_resourceCollector is null) Log.Error($"The collector trigger '{Name}' finds no collector on its object and passes nothing on.", this);
    }

    protected override void OnTriggerEnter(Component other)
    {
        // The record is updated even when no collector was found; only the forwarding is skipped.
        if (other is Collider collider && _inside.Enter(collider.GameObject)) _resourceCollector?.OnObjectEnter(collider.GameObject);
    }

    protected override void OnTriggerExit(Component other)
    {
        // A missed exit would leave the source registered, so the collector would keep drawing
        // from it outside the volume.
        if (other is Collider collider && _inside.Exit(collider.GameObject)) _resourceCollector?.OnObjectExit(collider.GameObject);
    }
}

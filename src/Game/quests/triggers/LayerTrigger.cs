/*
 * Filters contacts by layer on entry and keeps each accepted collider in a TriggerOccupants list.
 * Exits are matched against that list instead of the mask, so an object that changed layer while
 * inside still raises OnExit.
 */
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>A light trigger that reports objects on the layers of its mask.</summary>
public class LayerTrigger : Component, ITrigger<GameObject>
{
    internal LayerMask _triggerLayerMask = 1;

    public event Action<GameObject>? OnEnter;
    public event Action<GameObject>? OnExit;

    [NonSerialized] private TriggerOccupants _occupants = new();

    protected override void Awake() => _occupants = new TriggerOccupants();

    protected override void OnTriggerEnter(Component other)
    {
        if (other is not Collider collider || !_triggerLayerMask.Contains(collider.GameObject.Layer)) return;
        // Recorded before OnEnter runs, so the matching exit is still reported if a handler
        // throws.
        _occupants.Admit(collider);
        OnEnter?.Invoke(collider.GameObject);
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is Collider collider && _occupants.Release(collider)) OnExit?.Invoke(collider.GameObject);
    }
}

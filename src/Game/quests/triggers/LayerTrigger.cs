using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>A light trigger that reports objects on the layers of its mask.</summary>
public class LayerTrigger : Component, ITrigger<GameObject>
{
    internal LayerMask _triggerLayerMask = 1;

    public event Action<GameObject>? OnEnter;
    public event Action<GameObject>? OnExit;

    protected override void OnTriggerEnter(Component other)
    {
        if (Accepts(other)) OnEnter?.Invoke(other.GameObject);
    }

    protected override void OnTriggerExit(Component other)
    {
        if (Accepts(other)) OnExit?.Invoke(other.GameObject);
    }

    private bool Accepts(Component other) => other is Collider && _triggerLayerMask.Contains(other.GameObject.Layer);
}

using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>Hands every raw contact of its object to one enter and one exit callback set by code.</summary>
public class ModularTrigger : Component
{
    private Action<Collider>? _onEnter;
    private Action<Collider>? _onExit;

    /// <summary>Replaces the entry callback (none clears it).</summary>
    public void SetTriggerEnterCallback(Action<Collider>? callback) => _onEnter = callback;

    /// <summary>Replaces the exit callback (none clears it).</summary>
    public void SetTriggerExitCallback(Action<Collider>? callback) => _onExit = callback;

    protected override void OnTriggerEnter(Component other)
    {
        if (other is Collider collider) _onEnter?.Invoke(collider);
    }

    protected override void OnTriggerExit(Component other)
    {
        if (other is Collider collider) _onExit?.Invoke(collider);
    }
}

using Shoreline.Engine;

namespace QuorGames;

/// <summary>
/// Base of scene-level managers: one live instance per type, reached through the manager's static
/// operations. A duplicate destroys its object at creation and skips the manager's creation step.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    protected static T? _instance;

    /// <summary>Whether a live instance exists in the current world.</summary>
    protected static bool HasInstance => IsLive(_instance);

    /// <summary>
    /// The live instance, or null when it was destroyed or belongs to another world, so a facade
    /// called without a manager fails at once instead of feeding a dead one.
    /// </summary>
    protected static T? LiveInstance => IsLive(_instance) ? _instance : null;

    private static bool IsLive(T? instance) =>
        instance is not null && !instance.IsDestroyed && instance.GameObject.World == World.CurrentOrNull;

    protected sealed override void Awake()
    {
        if (!ClaimInstance()) return;
        OnCreated();
    }

    /// <summary>
    /// Makes this component the live instance, or destroys its object if another is live.
    /// Returns whether this is the live instance; a duplicate must not go on with its creation.
    /// </summary>
    protected bool ClaimInstance()
    {
        if (IsLive(_instance) && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return false;
        }
        _instance = (T)this;
        return true;
    }

    /// <summary>The manager's own creation step; runs only on the live instance.</summary>
    protected virtual void OnCreated() { }
}

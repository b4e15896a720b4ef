using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires one callback list each time the component is enabled and another each time it is disabled.</summary>
public class OnEnabledDisabledCallbacks : Component
{
    public CallbackList EnableEvent = new();
    public CallbackList DisableEvent = new();

    protected override void OnEnable() => EnableEvent.Invoke();

    protected override void OnDisable() => DisableEvent.Invoke();
}

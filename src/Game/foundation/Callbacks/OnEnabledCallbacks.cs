using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks each time the component is enabled.</summary>
public class OnEnabledCallbacks : Component
{
    public CallbackList Event = new();

    protected override void OnEnable() => Event.Invoke();
}

using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks each time the component is disabled.</summary>
public class OnDisabledCallbacks : Component
{
    public CallbackList Event = new();

    protected override void OnDisable() => Event.Invoke();
}

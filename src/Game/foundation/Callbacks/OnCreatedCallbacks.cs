using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks at creation.</summary>
public class OnCreatedCallbacks : Component
{
    public CallbackList Event = new();

    protected override void Awake() => Event.Invoke();
}

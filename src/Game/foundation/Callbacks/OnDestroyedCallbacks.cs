using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks at destruction.</summary>
public class OnDestroyedCallbacks : Component
{
    public CallbackList Event = new();

    protected override void OnDestroy() => Event.Invoke();
}

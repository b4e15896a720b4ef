using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks when first active.</summary>
public class OnFirstActiveCallbacks : Component
{
    public CallbackList Event = new();

    protected override void Start() => Event.Invoke();
}

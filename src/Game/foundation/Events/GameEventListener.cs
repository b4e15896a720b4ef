using Shoreline.Engine;

namespace QuorGames;

/// <summary>Turns a game event into the designer's callback list while the component is enabled.</summary>
public class GameEventListener : Component
{
    public GameEvent Event = null!;
    public CallbackList Response = new();

    protected override void OnEnable() => Event.Raised += OnRaised;

    protected override void OnDisable() => Event.Raised -= OnRaised;

    private void OnRaised() => Response.Invoke();
}

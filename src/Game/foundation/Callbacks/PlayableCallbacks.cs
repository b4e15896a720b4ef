using Shoreline.Engine;

namespace QuorGames;

/// <summary>Fires the designer's callbacks on demand, at once or after a delay of game time.</summary>
public class PlayableCallbacks : Component
{
    public CallbackList Event = new();

    public void Play() => Event.Invoke();

    /// <summary>The scheduled call dies with the component's object.</summary>
    public void PlayDelayed(float delay) => this.InvokeDelayed(Play, delay);
}

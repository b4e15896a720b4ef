using Shoreline.Engine;

namespace QuorGames;

/// <summary>A shared signal without arguments that designers wire between scene objects.</summary>
public class GameEvent : DataAsset
{
    public event Action? Raised;

    public void Raise() => Raised?.Invoke();
}

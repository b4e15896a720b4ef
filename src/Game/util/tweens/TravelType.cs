namespace QuorGames;

/// <summary>How an object travels to its slot.</summary>
public enum TravelType
{
    Jump = 0,
    Move = 1,
    Spawn = 2,
}

namespace Shoreline.Engine.Navigation;

/// <summary>Whether an agent's last planned path reaches the destination it was given.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination (or on the free cell next to it, for a point just inside an obstacle).</summary>
    Complete,

    /// <summary>No path gets there: the path ends at the reachable point nearest to it, and the agent never arrives.</summary>
    Partial,

    /// <summary>No free ground near the start or the destination: no path at all.</summary>
    Invalid,
}

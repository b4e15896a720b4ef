using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Where a path starts and ends on the grid. A point on a blocked or outside cell moves to the
/// nearest free cell, so a destination just inside an obstacle's margin (a desk, a door post) is
/// still reachable; the path then ends on that cell's centre.
/// </summary>
internal static class PathEnds
{
    /// <summary>How far (in metres) a start or destination may be moved to reach a free cell.</summary>
    public const float SnapDistance = 4f;

    public static bool TryResolve(NavGrid grid, Vector3 from, Vector3 to, out int start, out int goal, out Vector3 end)
    {
        end = new Vector3(to.X, grid.GroundY, to.Z);
        goal = -1;
        if (!TrySnap(grid, from, from, out start)) return false;
        grid.CellOf(to, out int gx, out int gz);
        if (grid.IsWalkable(gx, gz))
        {
            goal = grid.Index(gx, gz);
            return true;
        }
        if (!TrySnap(grid, to, from, out goal)) return false;
        end = grid.CellCenter(goal);
        return true;
    }

    /// <summary>The free cell at or nearest to <paramref name="p"/>; ties go to the side of <paramref name="prefer"/>.</summary>
    public static bool TrySnap(NavGrid grid, Vector3 p, Vector3 prefer, out int cell)
    {
        grid.CellOf(p, out int x, out int z);
        if (grid.IsWalkable(x, z))
        {
            cell = grid.Index(x, z);
            return true;
        }
        return grid.FindNearestWalkable(p, SnapDistance, prefer, out cell);
    }
}

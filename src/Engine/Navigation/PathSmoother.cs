using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>String pulling: keeps only the cells where the straight line of sight breaks.</summary>
internal static class PathSmoother
{
    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through from <paramref name="from"/>
    /// (not included) along <paramref name="cells"/> to <paramref name="end"/> (included).
    /// </summary>
    public static void Smooth(NavGrid grid, Vector3 from, List<int> cells, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        var anchor = new Vector3(from.X, grid.GroundY, from.Z);
        if (cells.Count > 0 && !grid.IsWalkable(anchor))
        {
            // Standing in a blocked cell (pushed, or an obstacle appeared): step to the free cell first.
            anchor = grid.CellCenter(cells[0]);
            corners.Add(anchor);
        }
        for (int i = 1; i < cells.Count; i++)
        {
            var target = i == cells.Count - 1 ? end : grid.CellCenter(cells[i]);
            if (grid.LineOfSight(anchor, target)) continue;
            anchor = grid.CellCenter(cells[i - 1]);
            corners.Add(anchor);
        }
        corners.Add(end);
    }
}

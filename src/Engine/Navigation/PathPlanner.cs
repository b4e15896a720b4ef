using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Plans agents' paths in request order within a budget of node expansions per frame. A long
/// search continues next frame; the agent's path stays pending until its search ends. A
/// destination in plain sight of an agent standing on free ground needs no search at all.
/// </summary>
internal sealed class PathPlanner
{
    /// <summary>Budget every request costs however short, so a crowd of trivial requests is spread too.</summary>
    public const int RequestCost = 16;

    private readonly Queue<NavAgent> _queue = new();
    private readonly PathSearch _search = new();
    private readonly List<int> _cells = new();
    private readonly List<Vector3> _corners = new(16);
    private NavAgent? _current;
    private int _currentRequest;
    private int _currentGridVersion;
    private Vector3 _currentEnd;

    public int MaxExpansionsPerFrame { get; set; } = 4000;

    /// <summary>Requests waiting or being searched.</summary>
    public int PendingCount => _queue.Count + (_current is null ? 0 : 1);

    public void Enqueue(NavAgent agent)
    {
        if (agent.Queued || ReferenceEquals(agent, _current)) return;
        agent.Queued = true;
        _queue.Enqueue(agent);
    }

    /// <summary>Runs searches until this frame's budget is spent.</summary>
    public void Process(NavGrid? grid)
    {
        int budget = Math.Max(1, MaxExpansionsPerFrame);
        while (budget > 0)
        {
            if (_current is null)
            {
                if (!TryDequeue(out var next)) return;
                budget -= RequestCost;
                Begin(next, grid, ref budget);
                continue;
            }
            if (!_current.PathPending)
            {
                _current = null; // cancelled while searching
                continue;
            }
            if (_current.RequestId != _currentRequest || grid is null || grid.Version != _currentGridVersion)
            {
                // The destination or the grid changed under the search: start over.
                var again = _current;
                _current = null;
                Begin(again, grid, ref budget);
                continue;
            }
            if (!_search.Run(ref budget)) return;
            var agent = _current;
            _current = null;
            _search.CopyCells(_cells);
            budget -= _cells.Count;
            var end = _search.ReachedGoal ? _currentEnd : grid.CellCenter(_search.Result);
            PathSmoother.Smooth(grid, agent.Transform.Position, _cells, end, _corners);
            agent.AcceptPath(_corners, partial: !_search.ReachedGoal);
        }
    }

    private bool TryDequeue(out NavAgent agent)
    {
        while (_queue.Count > 0)
        {
            agent = _queue.Dequeue();
            agent.Queued = false;
            if (agent.PathPending) return true;
        }
        agent = null!;
        return false;
    }

    private void Begin(NavAgent agent, NavGrid? grid, ref int budget)
    {
        var from = agent.Transform.Position;
        var to = agent.RequestedDestination;
        if (grid is null)
        {
            // No walkable area: walk straight.
            _corners.Clear();
            _corners.Add(new Vector3(to.X, from.Y, to.Z));
            agent.AcceptPath(_corners);
            return;
        }
        if (!PathEnds.TryResolve(grid, from, to, out int start, out int goal, out var end))
        {
            agent.FailPath();
            return;
        }
        if (grid.IsWalkable(from) && grid.LineOfSight(from, end))
        {
            // In plain sight: a search would smooth down to this one leg anyway, at a cost that grows
            // with the walk. The line's cells are charged, so a crowd of long looks is spread too.
            budget -= LineCells(grid, from, end);
            _corners.Clear();
            _corners.Add(end);
            agent.AcceptPath(_corners);
            return;
        }
        _current = agent;
        _currentRequest = agent.RequestId;
        _currentGridVersion = grid.Version;
        _currentEnd = end;
        _search.Begin(grid, start, goal);
    }

    private static int LineCells(NavGrid grid, Vector3 from, Vector3 to)
    {
        grid.CellOf(from, out int x0, out int z0);
        grid.CellOf(to, out int x1, out int z1);
        return Math.Abs(x1 - x0) + Math.Abs(z1 - z0);
    }
}

using System.Numerics;
using Shoreline.Engine.Physics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// The world's navigation: the walkable grid of the active <see cref="NavSurface"/>, kept up to
/// date with the solid colliders; the path planner with its per-frame budget; and separation
/// between agents. Agents move in their own per-frame step; paths and separation run after the
/// routines (frame step 6). Built on the physics module.
/// </summary>
public sealed class NavigationWorld : WorldModule
{
    private readonly List<NavAgent> _agents = new();
    private readonly PathPlanner _planner = new();
    private readonly NavObstacles _obstacles = new();
    private readonly PathSearch _immediateSearch = new();
    private readonly AgentSeparation _separation = new();
    private readonly List<int> _immediateCells = new();
    private PhysicsWorld _physics = null!;
    private NavSurface? _surface;
    private NavGrid? _grid;

    public NavSurface? Surface => _surface;
    public int AgentCount => _agents.Count;

    /// <summary>Node expansions all path searches together may use in one frame.</summary>
    public int MaxExpansionsPerFrame
    {
        get => _planner.MaxExpansionsPerFrame;
        set => _planner.MaxExpansionsPerFrame = value;
    }

    /// <summary>Share of an overlap between two agents removed per frame (0 switches separation off).</summary>
    public float SeparationStrength { get; set; } = 0.5f;

    /// <summary>Path requests waiting or being searched.</summary>
    public int PendingPathCount => _planner.PendingCount;

    /// <summary>Height agents walk at: the surface's, or the physics ground plane's without one.</summary>
    public float GroundHeight => _grid?.GroundY ?? _physics.GroundHeight;

    internal NavGrid? Grid => _grid;

    protected override void OnAttached()
    {
        _physics = World.GetModule<PhysicsWorld>();
        _physics.ColliderChanged += OnColliderChanged;
    }

    private void OnColliderChanged(Collider c, Bounds? old, Bounds? now) => _obstacles.OnColliderChanged(c, old, now, _grid);

    internal void UseSurface(NavSurface surface)
    {
        _surface = surface;
        _grid = new NavGrid(surface.Transform.Position, surface.Size, surface.CellSize);
        _obstacles.AgentRadius = surface.AgentRadius;
        _obstacles.AgentHeight = surface.AgentHeight;
        _obstacles.StepHeight = surface.StepHeight;
        _obstacles.Layers = surface.ObstacleLayers;
        _obstacles.RebuildAll();
        RequestAllPaths();
    }

    internal void DropSurface(NavSurface surface)
    {
        if (!ReferenceEquals(_surface, surface)) return;
        _surface = null;
        _grid = null;
        RequestAllPaths();
    }

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    internal void RequestPath(NavAgent agent) => _planner.Enqueue(agent);

    protected internal override void AfterUpdate()
    {
        UpdateGrid();
        _planner.Process(_grid);
        _separation.Apply(_agents, _grid, SeparationStrength);
    }

    /// <summary>Brings the grid up to date with moved, added or removed obstacles.</summary>
    private void UpdateGrid()
    {
        if (_grid is null) return;
        _physics.Sync();
        if (!_obstacles.Apply(_grid, _physics)) return;
        // Paths through cells that just got blocked are planned again; the agent keeps walking meanwhile.
        // Only paths passing the re-marked areas are walked again, so a door swinging on one side of a
        // big beach costs nothing for the agents on the other. Agents that could not reach their
        // destination try again: a way may have opened.
        var changed = _obstacles.Changed;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (a.PathPending) continue;
            if (a.PathStatus != NavPathStatus.Complete || (a.HasPath && a.PathPasses(changed, _grid.CellSize) && !a.IsPathClear(_grid))) a.Replan();
        }
    }

    private void RequestAllPaths()
    {
        for (int i = 0; i < _agents.Count; i++)
            if (_agents[i].HasPath || _agents[i].PathPending) _agents[i].Replan();
    }

    /// <summary>
    /// Plans a path now, outside the budget (tools, tests, benchmarks): the corners to walk
    /// through after <paramref name="from"/>, ending at the destination or the reachable cell
    /// nearest to it. False when no free cell lies near the start or the destination.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (_grid is null)
        {
            corners.Add(new Vector3(to.X, from.Y, to.Z));
            return true;
        }
        UpdateGrid();
        if (!PathEnds.TryResolve(_grid, from, to, out int start, out int goal, out var end)) return false;
        _immediateSearch.Begin(_grid, start, goal);
        int budget = int.MaxValue;
        _immediateSearch.Run(ref budget);
        _immediateSearch.CopyCells(_immediateCells);
        if (!_immediateSearch.ReachedGoal) end = _grid.CellCenter(_immediateSearch.Result);
        PathSmoother.Smooth(_grid, from, _immediateCells, end, corners);
        return true;
    }

    /// <summary>Whether an agent's centre may stand at the point (true everywhere without a surface).</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (_grid is null) return true;
        UpdateGrid();
        return _grid.IsWalkable(point);
    }

    /// <summary>The free point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result)
    {
        if (_grid is null)
        {
            result = new Vector3(point.X, GroundHeight, point.Z);
            return true;
        }
        UpdateGrid();
        if (_grid.IsWalkable(point))
        {
            result = new Vector3(point.X, _grid.GroundY, point.Z);
            return true;
        }
        if (_grid.FindNearestWalkable(point, maxDistance, point, out int cell))
        {
            result = _grid.CellCenter(cell);
            return true;
        }
        result = point;
        return false;
    }
}

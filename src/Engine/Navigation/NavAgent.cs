using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the walkable grid, on the ground plane, in its
/// per-frame step. Paths are planned by the world's navigation within a per-frame budget, so
/// <see cref="PathPending"/> can stay true for a few frames; meanwhile the agent keeps following
/// its previous path. On arrival (within <see cref="StoppingDistance"/>) the path is cleared and
/// <see cref="Velocity"/> is exactly zero. A destination no path reaches gives a
/// <see cref="NavPathStatus.Partial"/> path to the nearest reachable point; the agent stops there,
/// its remaining distance still counts to the destination, and it plans again whenever obstacles
/// change, so it walks on once a way opens.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArriveEpsilon = 1e-4f;
    // Agents kept two radii apart fit five or six round one point, each within two radii of it.
    private const float CornerReachRadii = 2f;
    private const float CornerProgress = 1e-3f;

    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private bool _autoBraking = true;
    private float _radius = 0.3f;
    private bool _updateRotation = true;

    // Room for a winding path from the start, so agents made early do not grow it on their first long walk.
    [NonSerialized] private readonly List<Vector3> _corners = new(16);
    [NonSerialized] private int _cornerIndex;
    // How far the current corner was at the last step; no closer now means others are holding the agent off it.
    [NonSerialized] private float _cornerDistance = float.PositiveInfinity;
    [NonSerialized] private bool _hasPath;
    [NonSerialized] private bool _pathPending;
    [NonSerialized] private bool _isStopped;
    [NonSerialized] private NavPathStatus _pathStatus;
    [NonSerialized] private Vector3 _destination;
    [NonSerialized] private Vector3 _pathEnd;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private float _currentSpeed;
    [NonSerialized] private NavigationWorld? _navigation;

    // Planner bookkeeping.
    [NonSerialized] internal bool Queued;
    [NonSerialized] internal int RequestId;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get => _speed; set => _speed = MathF.Max(0f, value); }

    /// <summary>How fast the speed changes, metres per second squared.</summary>
    public float Acceleration { get => _acceleration; set => _acceleration = MathF.Max(0f, value); }

    /// <summary>Turning speed in degrees per second when <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get => _angularSpeed; set => _angularSpeed = value; }

    /// <summary>The agent stops this far before the end of its path.</summary>
    public float StoppingDistance { get => _stoppingDistance; set => _stoppingDistance = MathF.Max(0f, value); }

    /// <summary>Slow down when nearing the end of the path, so the agent does not overshoot.</summary>
    public bool AutoBraking { get => _autoBraking; set => _autoBraking = value; }

    /// <summary>Radius used to keep agents apart.</summary>
    public float Radius { get => _radius; set => _radius = MathF.Max(0f, value); }

    /// <summary>Whether the agent turns its object towards its velocity; off when something else turns it.</summary>
    public bool UpdateRotation { get => _updateRotation; set => _updateRotation = value; }

    /// <summary>While true the agent stands still (velocity zero) and keeps its path.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value) Halt();
        }
    }

    public Vector3 Velocity => _velocity;
    public Vector3 Destination => _destination;
    public bool HasPath => _hasPath;
    public bool PathPending => _pathPending;

    /// <summary>Whether the last planned path reaches the destination; a partial path never arrives.</summary>
    public NavPathStatus PathStatus => _pathStatus;

    /// <summary>Every corner of the current path, including those already passed; see <see cref="NextCornerIndex"/>.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners;

    /// <summary>Index in <see cref="PathCorners"/> of the corner being walked to now.</summary>
    public int NextCornerIndex => _cornerIndex;

    /// <summary>
    /// Distance still to walk along the path; without a path, the straight distance to where the
    /// last path ended (or to the requested destination while it is being planned). When the
    /// destination cannot be reached it is measured to the destination: along the partial path to
    /// its end, then straight on.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            var pos = Transform.Position;
            if (_pathStatus != NavPathStatus.Complete)
                return _hasPath ? RemainingFrom(pos) + FlatDistance(_corners[^1], _destination) : FlatDistance(pos, _destination);
            return _hasPath ? RemainingFrom(pos) : FlatDistance(pos, _pathEnd);
        }
    }

    internal Vector3 RequestedDestination => _destination;

    private float Ground => _navigation?.GroundHeight ?? 0f;

    /// <summary>Asks for a path to <paramref name="target"/>. False (and a warning) when the agent is not active.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (_navigation is null)
        {
            World.Logger.Warning($"NavAgent.SetDestination ignored: the agent on '{Name}' is not active.", this);
            return false;
        }
        target.Y = Ground;
        if (_hasPath && !_pathPending && TryMoveEnd(target))
        {
            _destination = target;
            _pathStatus = NavPathStatus.Complete;
            return true;
        }
        _destination = target;
        _pathEnd = target;
        Replan();
        return true;
    }

    /// <summary>A new destination in the same free cell as the current end: move the end, skip planning.</summary>
    private bool TryMoveEnd(Vector3 target)
    {
        var grid = _navigation!.Grid;
        if (grid is null || _corners.Count == 0) return false;
        var end = _corners[^1];
        grid.CellOf(end, out int ex, out int ez);
        grid.CellOf(target, out int tx, out int tz);
        if (ex != tx || ez != tz || !grid.IsWalkable(tx, tz)) return false;
        var before = _corners.Count >= 2 && _cornerIndex < _corners.Count - 1 ? _corners[^2] : Transform.Position;
        if (!grid.LineOfSight(before, target)) return false;
        _corners[^1] = target;
        _pathEnd = target;
        return true;
    }

    /// <summary>Puts the agent at <paramref name="position"/> on the ground (or the nearest free point) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        var nav = _navigation ?? World.GetModule<NavigationWorld>();
        if (!nav.SamplePosition(position, PathEnds.SnapDistance, out var placed)) return false;
        ClearPath();
        Transform.Position = placed;
        _pathEnd = placed;
        _destination = placed;
        return true;
    }

    /// <summary>Forgets the path and any pending request; the agent stops where it is.</summary>
    public void ResetPath()
    {
        ClearPath();
        _pathEnd = Transform.Position;
    }

    internal void Replan()
    {
        if (_navigation is null) return;
        RequestId++;
        _pathPending = true;
        _navigation.RequestPath(this);
    }

    /// <param name="partial">The path ends at the reachable point nearest to a destination it cannot reach.</param>
    internal void AcceptPath(List<Vector3> corners, bool partial = false)
    {
        _pathPending = false;
        _pathStatus = partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        _corners.Clear();
        var ground = Ground;
        for (int i = 0; i < corners.Count; i++) _corners.Add(corners[i] with { Y = ground });
        _cornerIndex = 0;
        _cornerDistance = float.PositiveInfinity;
        _hasPath = _corners.Count > 0;
        if (_hasPath) _pathEnd = _corners[^1];
    }

    /// <summary>No path can be found: the agent stops and, never getting close, never counts as arrived.</summary>
    internal void FailPath()
    {
        _pathPending = false;
        _pathStatus = NavPathStatus.Invalid;
        _hasPath = false;
        _corners.Clear();
        Halt();
    }

    /// <summary>Whether the rest of the path's extent on the ground, widened by <paramref name="margin"/>, meets any of <paramref name="areas"/>.</summary>
    internal bool PathPasses(IReadOnlyList<Physics.Bounds> areas, float margin)
    {
        var p = Transform.Position;
        float minX = p.X, maxX = p.X, minZ = p.Z, maxZ = p.Z;
        for (int i = _cornerIndex; i < _corners.Count; i++)
        {
            var c = _corners[i];
            minX = MathF.Min(minX, c.X);
            maxX = MathF.Max(maxX, c.X);
            minZ = MathF.Min(minZ, c.Z);
            maxZ = MathF.Max(maxZ, c.Z);
        }
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (minX - margin <= a.Max.X && maxX + margin >= a.Min.X && minZ - margin <= a.Max.Z && maxZ + margin >= a.Min.Z) return true;
        }
        return false;
    }

    internal bool IsPathClear(NavGrid grid)
    {
        var from = Transform.Position;
        for (int i = _cornerIndex; i < _corners.Count; i++)
        {
            if (!grid.LineOfSight(from, _corners[i])) return false;
            from = _corners[i];
        }
        return true;
    }

    protected internal override void OnEnable()
    {
        _navigation = World.GetModule<NavigationWorld>();
        _navigation.AddAgent(this);
        _pathEnd = Transform.Position;
        _destination = _pathEnd;
    }

    protected internal override void OnDisable()
    {
        ClearPath();
        _navigation?.RemoveAgent(this);
        _navigation = null;
    }

    protected internal override void Update()
    {
        float dt = World.Time.DeltaTime;
        var t = Transform;
        var pos = t.Position;
        pos.Y = Ground;
        if (_isStopped || !_hasPath || dt <= 0f)
        {
            Halt();
            if (t.Position.Y != pos.Y) t.Position = pos;
            return;
        }

        // While a new path is being planned the old one is walked to its very end; so is a partial
        // path, whose end is as close as the agent can get.
        float stop = _pathPending || _pathStatus == NavPathStatus.Partial ? 0f : _stoppingDistance;
        PassHeldOffCorner(pos);
        float remaining = RemainingFrom(pos);
        if (remaining <= stop + ArriveEpsilon)
        {
            Arrive(t, pos);
            return;
        }

        float desired = _speed;
        if (_autoBraking) desired = MathF.Min(desired, MathF.Sqrt(2f * _acceleration * (remaining - stop)));
        _currentSpeed = MathUtil.MoveTowards(_currentSpeed, desired, _acceleration * dt);
        float travel = MathF.Min(_currentSpeed * dt, remaining - stop);
        var start = pos;
        while (travel > 0f && _cornerIndex < _corners.Count)
        {
            var corner = _corners[_cornerIndex];
            var d = new Vector3(corner.X - pos.X, 0f, corner.Z - pos.Z);
            float len = d.Length();
            if (len <= travel)
            {
                pos = new Vector3(corner.X, pos.Y, corner.Z);
                travel -= len;
                if (_cornerIndex < _corners.Count - 1) NextCorner();
                else break;
            }
            else
            {
                pos += d / len * travel;
                travel = 0f;
            }
        }
        t.Position = pos;

        if (RemainingFrom(pos) <= stop + ArriveEpsilon)
        {
            Arrive(t, pos);
            return;
        }
        _velocity = (pos - start) / dt;
        if (_updateRotation && _velocity.LengthSquared() > 1e-8f)
            t.Rotation = MathUtil.RotateTowards(t.Rotation, MathUtil.LookRotation(_velocity, Vector3.UnitY), _angularSpeed * dt);
    }

    /// <summary>
    /// Agents heading for one corner from around it push each other off it, each step as far as
    /// they walk, and would stand there for good. One held off within reach of its corner, with
    /// the next corner in plain sight, takes the corner as passed.
    /// </summary>
    private void PassHeldOffCorner(Vector3 pos)
    {
        if (_cornerIndex >= _corners.Count - 1) return;
        float distance = FlatDistance(pos, _corners[_cornerIndex]);
        bool heldOff = distance >= _cornerDistance - CornerProgress;
        _cornerDistance = distance;
        float reach = CornerReachRadii * _radius;
        if (!heldOff || distance > reach) return;
        var grid = _navigation?.Grid;
        if (grid is null || !grid.LineOfSight(pos, _corners[_cornerIndex + 1])) return;
        NextCorner();
    }

    private void NextCorner()
    {
        _cornerIndex++;
        _cornerDistance = float.PositiveInfinity;
    }

    private void Arrive(Transform t, Vector3 pos)
    {
        if (t.Position != pos) t.Position = pos;
        Halt();
        if (_pathPending) return; // keep the old path's end as a waypoint until the new path comes
        _hasPath = false;
        _corners.Clear();
        _cornerIndex = 0;
    }

    private void Halt()
    {
        _velocity = Vector3.Zero;
        _currentSpeed = 0f;
    }

    private void ClearPath()
    {
        _pathPending = false;
        _pathStatus = NavPathStatus.Complete;
        _hasPath = false;
        _corners.Clear();
        _cornerIndex = 0;
        RequestId++;
        Halt();
    }

    private float RemainingFrom(Vector3 pos)
    {
        if (_corners.Count == 0) return 0f;
        float total = FlatDistance(pos, _corners[_cornerIndex]);
        for (int i = _cornerIndex + 1; i < _corners.Count; i++) total += FlatDistance(_corners[i - 1], _corners[i]);
        return total;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

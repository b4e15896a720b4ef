using Shoreline.Engine.Physics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Keeps the grid's blocked cells in step with the solid colliders: it listens to collider
/// changes, remembers the grid regions they touched, and re-marks only those regions.
/// Moving bodies (navigation agents, character bodies and what they carry) are not obstacles.
/// </summary>
internal sealed class NavObstacles
{
    /// <summary>Beyond this many separate regions one full rebuild is cheaper.</summary>
    private const int MaxDirtyRegions = 32;

    private readonly HashSet<Collider> _obstacles = new();
    private readonly List<CellRect> _dirty = new();
    private readonly List<Bounds> _changed = new();
    private readonly List<ColliderProxy> _candidates = new();
    private bool _rebuildAll;

    public float AgentRadius { get; set; } = 0.3f;
    public float AgentHeight { get; set; } = 2f;
    public float StepHeight { get; set; } = 0.3f;
    public LayerMask Layers { get; set; } = LayerMask.Everything;

    public void RebuildAll() => _rebuildAll = true;

    /// <summary>The world areas the last <see cref="Apply"/> re-marked: only paths through them can have been cut.</summary>
    public IReadOnlyList<Bounds> Changed => _changed;

    public bool IsObstacle(Collider c) =>
        c.IsRegistered && !c.IsTrigger && Layers.Contains(c.GameObject.Layer) &&
        c.GetComponentInParent<NavAgent>() is null && c.GetComponentInParent<CharacterBody>() is null;

    public void OnColliderChanged(Collider c, Bounds? old, Bounds? now, NavGrid? grid)
    {
        bool was = _obstacles.Contains(c);
        bool isNow = now.HasValue && IsObstacle(c);
        if (!was && !isNow) return;
        if (isNow) _obstacles.Add(c);
        else _obstacles.Remove(c);
        if (grid is null || _rebuildAll) return;
        if (old is Bounds o) MarkDirty(grid.RectFor(o.Expanded(AgentRadius)));
        if (isNow) MarkDirty(grid.RectFor(now!.Value.Expanded(AgentRadius)));
    }

    private void MarkDirty(CellRect r)
    {
        if (r.IsEmpty) return;
        if (_dirty.Count >= MaxDirtyRegions) _rebuildAll = true;
        else _dirty.Add(r);
    }

    /// <summary>Re-marks the changed regions (or everything). Returns whether any cell was re-marked.</summary>
    public bool Apply(NavGrid grid, PhysicsWorld physics)
    {
        _changed.Clear();
        if (_rebuildAll)
        {
            _rebuildAll = false;
            _dirty.Clear();
            _changed.Add(grid.WorldBounds(grid.All));
            _obstacles.Clear();
            var all = grid.All;
            Clear(grid, all);
            var proxies = physics.Proxies;
            for (int i = 0; i < proxies.Count; i++)
            {
                var p = proxies[i];
                if (!IsObstacle(p.Collider)) continue;
                _obstacles.Add(p.Collider);
                Stamp(grid, p, all);
            }
            grid.Version++;
            return true;
        }
        if (_dirty.Count == 0) return false;
        for (int d = 0; d < _dirty.Count; d++)
        {
            var rect = _dirty[d];
            _changed.Add(grid.WorldBounds(rect));
            Clear(grid, rect);
            _candidates.Clear();
            physics.Candidates(grid.WorldBounds(rect).Expanded(AgentRadius), _candidates);
            for (int i = 0; i < _candidates.Count; i++)
                if (_obstacles.Contains(_candidates[i].Collider)) Stamp(grid, _candidates[i], rect);
        }
        _candidates.Clear();
        _dirty.Clear();
        grid.Version++;
        return true;
    }

    private static void Clear(NavGrid grid, CellRect r)
    {
        for (int z = r.MinZ; z <= r.MaxZ; z++)
            for (int x = r.MinX; x <= r.MaxX; x++)
                grid.SetBlocked(x, z, false);
    }

    /// <summary>Blocks the cells of <paramref name="within"/> where an agent standing on the cell centre would touch the collider.</summary>
    private void Stamp(NavGrid grid, ColliderProxy p, CellRect within)
    {
        var shape = p.Shape;
        var b = shape.Bounds;
        float ground = grid.GroundY;
        // Walkable tops (floors, low kerbs) and things overhead do not block.
        if (b.Max.Y <= ground + StepHeight || b.Min.Y >= ground + AgentHeight) return;
        var r = grid.RectFor(b.Expanded(AgentRadius)).Intersect(within);
        for (int z = r.MinZ; z <= r.MaxZ; z++)
            for (int x = r.MinX; x <= r.MaxX; x++)
            {
                var c = grid.CellCenter(x, z);
                var agent = WorldShape.Upright(c, AgentRadius, AgentHeight);
                if (ShapeGeometry.Overlaps(agent, shape)) grid.SetBlocked(x, z, true);
            }
    }
}

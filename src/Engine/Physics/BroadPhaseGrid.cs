namespace Shoreline.Engine.Physics;

/// <summary>
/// Uniform grid over the ground plane (X and Z) that lists which colliders cover which cell.
/// Colliders covering too many cells are kept in one list that every query scans. Cell lists stay
/// once made, so each collider keeps the lists it is filed in and walks them without a lookup.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int MaxCellsPerCollider = 256;

    private readonly Dictionary<long, GridCell> _cells = new();
    private readonly List<ColliderProxy> _oversized = new();
    private int _stamp;

    public BroadPhaseGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; }
    public IReadOnlyList<ColliderProxy> Oversized => _oversized;

    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    public void Insert(ColliderProxy p)
    {
        // A new grid re-files colliders still holding the old grid's lists.
        p.Cells.Clear();
        var b = p.Shape.Bounds;
        if (!b.IsFinite || !Range(b, out int x0, out int z0, out int x1, out int z1) ||
            (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            p.Oversized = true;
            p.InGrid = true;
            _oversized.Add(p);
            return;
        }
        p.Oversized = false;
        p.InGrid = true;
        p.CellMinX = x0; p.CellMinZ = z0; p.CellMaxX = x1; p.CellMaxZ = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                {
                    list = new GridCell();
                    _cells.Add(key, list);
                }
                list.Add(p);
                p.Cells.Add(list);
            }
    }

    public void Remove(ColliderProxy p)
    {
        if (!p.InGrid) return;
        p.InGrid = false;
        if (p.Oversized)
        {
            _oversized.Remove(p);
            return;
        }
        var cells = p.Cells;
        for (int i = 0; i < cells.Count; i++) cells[i].Remove(p);
        cells.Clear();
    }

    /// <summary>Re-files a collider whose bounds changed; nothing moves while it stays in the same cells.</summary>
    public void Update(ColliderProxy p)
    {
        var b = p.Shape.Bounds;
        if (p.InGrid && !p.Oversized && b.IsFinite && Range(b, out int x0, out int z0, out int x1, out int z1) &&
            x0 == p.CellMinX && z0 == p.CellMinZ && x1 == p.CellMaxX && z1 == p.CellMaxZ)
            return;
        Remove(p);
        Insert(p);
    }

    /// <summary>Appends every collider whose cells meet <paramref name="bounds"/>, each once.</summary>
    public void Candidates(in Bounds bounds, List<ColliderProxy> into)
    {
        int stamp = ++_stamp;
        for (int i = 0; i < _oversized.Count; i++) Mark(_oversized[i], stamp, into);
        if (!bounds.IsFinite || !Range(bounds, out int x0, out int z0, out int x1, out int z1)) return;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _cells.Count)
        {
            // A query larger than the occupied area: walk the occupied cells instead.
            foreach (var list in _cells.Values)
                for (int i = 0; i < list.Count; i++) Mark(list[i], stamp, into);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++) Mark(list[i], stamp, into);
            }
    }

    private static void Mark(ColliderProxy p, int stamp, List<ColliderProxy> into)
    {
        if (p.QueryStamp == stamp) return;
        p.QueryStamp = stamp;
        into.Add(p);
    }

    private bool Range(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        float inv = 1f / CellSize;
        double fx0 = Math.Floor(b.Min.X * inv), fz0 = Math.Floor(b.Min.Z * inv);
        double fx1 = Math.Floor(b.Max.X * inv), fz1 = Math.Floor(b.Max.Z * inv);
        const double limit = int.MaxValue / 4;
        if (fx0 < -limit || fz0 < -limit || fx1 > limit || fz1 > limit)
        {
            x0 = z0 = x1 = z1 = 0;
            return false;
        }
        x0 = (int)fx0; z0 = (int)fz0; x1 = (int)fx1; z1 = (int)fz1;
        return true;
    }
}

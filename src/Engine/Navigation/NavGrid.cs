using System.Numerics;
using Shoreline.Engine.Physics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// The walkable area: square cells over the level's ground, each free or blocked for an agent's
/// centre (obstacles are already grown by the agent radius). Cells are indexed z * Width + x.
/// </summary>
internal sealed class NavGrid
{
    private readonly bool[] _blocked;

    public NavGrid(Vector3 center, Vector2 size, float cellSize)
    {
        CellSize = cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize));
        OriginX = center.X - Width * cellSize * 0.5f;
        OriginZ = center.Z - Depth * cellSize * 0.5f;
        GroundY = center.Y;
        _blocked = new bool[Width * Depth];
    }

    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public float GroundY { get; }
    public int CellCount => _blocked.Length;

    /// <summary>Bumped whenever cells change; searches and paths made on an older version are re-checked.</summary>
    public int Version { get; set; }

    public int Index(int x, int z) => z * Width + x;
    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
    public bool IsWalkable(int index) => !_blocked[index];
    public bool IsWalkable(int x, int z) => Contains(x, z) && !_blocked[z * Width + x];
    public void SetBlocked(int x, int z, bool blocked) => _blocked[z * Width + x] = blocked;

    public bool IsWalkable(Vector3 p)
    {
        CellOf(p, out int x, out int z);
        return IsWalkable(x, z);
    }

    /// <summary>The cell under a point; it may lie outside the grid.</summary>
    public void CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - OriginX) / CellSize);
        z = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
    }

    public Vector3 CellCenter(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, GroundY, OriginZ + (z + 0.5f) * CellSize);
    public Vector3 CellCenter(int index) => CellCenter(index % Width, index / Width);

    public CellRect All => new(0, 0, Width - 1, Depth - 1);

    /// <summary>The cells whose area meets the bounds' ground footprint, clipped to the grid.</summary>
    public CellRect RectFor(in Bounds b)
    {
        if (!b.IsFinite) return All;
        CellOf(b.Min, out int x0, out int z0);
        CellOf(b.Max, out int x1, out int z1);
        return new CellRect(x0, z0, x1, z1).Intersect(All);
    }

    /// <summary>The cells' area as world bounds, spanning every height that matters.</summary>
    public Bounds WorldBounds(CellRect r) => new(
        new Vector3(OriginX + r.MinX * CellSize, GroundY - 1e4f, OriginZ + r.MinZ * CellSize),
        new Vector3(OriginX + (r.MaxX + 1) * CellSize, GroundY + 1e4f, OriginZ + (r.MaxZ + 1) * CellSize));

    /// <summary>Whether the straight line from a to b crosses only walkable cells (checks both cells at exact corners).</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        CellOf(a, out int x, out int z);
        CellOf(b, out int x1, out int z1);
        if (!IsWalkable(x, z) || !IsWalkable(x1, z1)) return false;
        float dx = b.X - a.X, dz = b.Z - a.Z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX != 0 ? (OriginX + (x + (stepX > 0 ? 1 : 0)) * CellSize - a.X) / dx : float.PositiveInfinity;
        float tMaxZ = stepZ != 0 ? (OriginZ + (z + (stepZ > 0 ? 1 : 0)) * CellSize - a.Z) / dz : float.PositiveInfinity;
        int remaining = Math.Abs(x1 - x) + Math.Abs(z1 - z);
        while (remaining > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be free.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                remaining -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
                remaining--;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
                remaining--;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>
    /// The walkable cell whose centre is nearest to <paramref name="point"/>, within
    /// <paramref name="maxDistance"/>; of equally near cells the one nearer to
    /// <paramref name="prefer"/> wins (the side an agent comes from).
    /// </summary>
    public bool FindNearestWalkable(Vector3 point, float maxDistance, Vector3 prefer, out int found)
    {
        CellOf(point, out int x, out int z);
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        int maxRings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        found = -1;
        float bestD2 = float.PositiveInfinity, bestPrefer = float.PositiveInfinity;
        for (int r = 0; r <= maxRings; r++)
        {
            float ringMin = (r - 1) * CellSize;
            if (ringMin > 0f && ringMin * ringMin > bestD2) break;
            for (int dx = -r; dx <= r; dx++)
            {
                int dzStep = dx == -r || dx == r ? 1 : Math.Max(1, 2 * r);
                for (int dz = -r; dz <= r; dz += dzStep)
                {
                    int cx = x + dx, cz = z + dz;
                    if (!IsWalkable(cx, cz)) continue;
                    var c = CellCenter(cx, cz);
                    float d2 = FlatDistanceSquared(c, point);
                    float p2 = FlatDistanceSquared(c, prefer);
                    if (d2 < bestD2 - 1e-5f || (d2 <= bestD2 + 1e-5f && p2 < bestPrefer))
                    {
                        bestD2 = d2;
                        bestPrefer = p2;
                        found = Index(cx, cz);
                    }
                }
            }
        }
        return found >= 0 && bestD2 <= (maxDistance + CellSize) * (maxDistance + CellSize);
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}

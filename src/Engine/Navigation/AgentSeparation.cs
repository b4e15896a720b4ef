using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Light separation: agents closer than the sum of their radii are pushed apart by a share of the
/// overlap every frame, never onto a blocked cell. Not an avoidance planner, just enough to keep
/// a queue or a crowd at one spot from collapsing into a point. Agents are binned into square
/// cells as wide as any two radii, so each is compared only with those in its own and the eight
/// cells around it: the cost grows with the crowd, not its square, whichever way it lines up.
/// Pairs are taken in list order, so the result never depends on the binning.
/// </summary>
internal sealed class AgentSeparation
{
    /// <summary>
    /// Overlaps up to this (metres) are left alone: halving them frame after frame would never end,
    /// and a whole standing crowd would be moved by a hair every frame for nothing.
    /// </summary>
    public const float Slack = 0.01f;

    /// <summary>Cosine of the angle between two walkers' headings beyond which they meet head-on.</summary>
    private const float HeadOn = -0.9f;

    // Reused between frames, so separating allocates nothing once the crowd has been this big.
    private Vector3[] _positions = [];
    private bool[] _moved = [];
    private int[] _cellX = [];
    private int[] _cellZ = [];
    private int[] _bucketOf = [];
    private int[] _binned = [];
    private int[] _bucketStart = [];
    private int _bucketMask;

    public void Apply(List<NavAgent> agents, NavGrid? grid, float strength)
    {
        if (strength <= 0f || agents.Count < 2) return;
        int n = agents.Count;
        Prepare(agents, n);

        float reach = 0f;
        for (int i = 0; i < n; i++) reach = MathF.Max(reach, agents[i].Radius);
        reach *= 2f;
        if (reach <= 0f) return;
        Bin(n, reach);

        for (int i = 0; i < n; i++)
        {
            int cx = _cellX[i], cz = _cellZ[i];
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, z = cz + dz;
                    int bucket = Bucket(x, z);
                    for (int k = _bucketStart[bucket], end = _bucketStart[bucket + 1]; k < end; k++)
                    {
                        int j = _binned[k];
                        // Each pair once, from its earlier agent; buckets may hold other cells too.
                        if (j <= i || _cellX[j] != x || _cellZ[j] != z) continue;
                        Separate(agents, i, j, grid, strength);
                    }
                }
        }

        for (int i = 0; i < n; i++)
            if (_moved[i]) agents[i].Transform.Position = _positions[i];
    }

    private void Separate(List<NavAgent> agents, int i, int j, NavGrid? grid, float strength)
    {
        var a = agents[i];
        var b = agents[j];
        var pa = _positions[i];
        var pb = _positions[j];
        float min = a.Radius + b.Radius;
        float dx = pb.X - pa.X, dz = pb.Z - pa.Z;
        float d2 = dx * dx + dz * dz;
        float near = min - Slack;
        if (near <= 0f || d2 >= near * near) return;
        float d = MathF.Sqrt(d2);
        Vector3 dir;
        if (d > 1e-4f)
        {
            dir = new Vector3(dx / d, 0f, dz / d);
        }
        else
        {
            // Exactly on top of each other: split along a direction fixed by the pair's places in the
            // list (not object ids, which count on across worlds, so a replay would split otherwise).
            float angle = (i * 0.618034f + j * 0.414214f) % 1f * MathF.Tau;
            dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
        float amount = (min - d) * 0.5f * strength;
        var push = dir * amount;
        Vector3 va = a.Velocity, vb = b.Velocity;
        if (Vector3.Dot(va, dir) > 0f && Vector3.Dot(vb, dir) < 0f && Vector3.Dot(va, vb) < HeadOn * va.Length() * vb.Length())
        {
            // Walking head-on into each other: pushed straight back they would meet again every
            // frame for good, so each also steps to its own right and the two pass.
            Nudge(i, pa, RightOf(va) * amount - push, grid);
            Nudge(j, pb, RightOf(vb) * amount + push, grid);
            return;
        }
        Nudge(i, pa, -push, grid);
        Nudge(j, pb, push, grid);
    }

    private static Vector3 RightOf(Vector3 velocity)
    {
        float length = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        return new Vector3(velocity.Z / length, 0f, -velocity.X / length);
    }

    private void Prepare(List<NavAgent> agents, int n)
    {
        if (_positions.Length < n)
        {
            int size = Math.Max(n, _positions.Length * 2);
            _positions = new Vector3[size];
            _moved = new bool[size];
            _cellX = new int[size];
            _cellZ = new int[size];
            _bucketOf = new int[size];
            _binned = new int[size];
            // At least two buckets an agent, a power of two, so few cells share one.
            int buckets = 1;
            while (buckets < 2 * size) buckets <<= 1;
            _bucketStart = new int[buckets + 1];
            _bucketMask = buckets - 1;
        }
        for (int i = 0; i < n; i++)
        {
            _positions[i] = agents[i].Transform.Position;
            _moved[i] = false;
        }
    }

    /// <summary>Lists the agents bucket by bucket, each bucket in list order (a counting sort).</summary>
    private void Bin(int n, float cell)
    {
        Array.Clear(_bucketStart);
        for (int i = 0; i < n; i++)
        {
            var p = _positions[i];
            _cellX[i] = CellCoordinate(p.X, cell);
            _cellZ[i] = CellCoordinate(p.Z, cell);
            int bucket = Bucket(_cellX[i], _cellZ[i]);
            _bucketOf[i] = bucket;
            _bucketStart[bucket + 1]++;
        }
        for (int b = 1; b < _bucketStart.Length; b++) _bucketStart[b] += _bucketStart[b - 1];
        // Each bucket's start serves as its fill cursor and ends up at the next bucket's start...
        for (int i = 0; i < n; i++) _binned[_bucketStart[_bucketOf[i]]++] = i;
        // ...so moving every entry up one place restores the starts.
        for (int b = _bucketStart.Length - 1; b > 0; b--) _bucketStart[b] = _bucketStart[b - 1];
        _bucketStart[0] = 0;
    }

    /// <summary>Cell along one axis, clamped so far-flung or broken positions still bin.</summary>
    private static int CellCoordinate(float v, float cell)
    {
        float c = MathF.Floor(v / cell);
        return c >= 1e8f ? 100_000_000 : c <= -1e8f ? -100_000_000 : float.IsNaN(c) ? 0 : (int)c;
    }

    private int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & _bucketMask;

    private void Nudge(int agent, Vector3 from, Vector3 delta, NavGrid? grid)
    {
        var to = from + delta;
        if (grid is not null && grid.IsWalkable(from) && !grid.IsWalkable(to)) return;
        _positions[agent] = to;
        _moved[agent] = true;
    }
}

using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Light separation: agents closer than the sum of their radii are pushed apart by a share of the
/// overlap every frame, never onto a blocked cell. Not an avoidance planner, just enough to keep
/// a queue or a crowd at one spot from collapsing into a point. Agents are swept in order along X,
/// so only neighbours within reach are compared: the cost grows with the crowd, not its square.
/// </summary>
internal sealed class AgentSeparation
{
    // Reused between frames, so separating allocates nothing once the crowd has been this big.
    private Vector3[] _positions = [];
    private bool[] _moved = [];
    private int[] _order = [];
    private float[] _keys = [];

    public void Apply(List<NavAgent> agents, NavGrid? grid, float strength)
    {
        if (strength <= 0f || agents.Count < 2) return;
        int n = agents.Count;
        Prepare(agents, n);
        SortByX(n);

        float reach = 0f;
        for (int i = 0; i < n; i++) reach = MathF.Max(reach, agents[i].Radius);
        reach *= 2f;

        for (int oi = 0; oi < n; oi++)
        {
            int i = _order[oi];
            var a = agents[i];
            for (int oj = oi + 1; oj < n; oj++)
            {
                int j = _order[oj];
                // Sorted along X: once a neighbour is further than any two radii, so are all after it.
                if (_positions[j].X - _positions[i].X >= reach) break;
                var b = agents[j];
                var pa = _positions[i];
                var pb = _positions[j];
                float min = a.Radius + b.Radius;
                float dx = pb.X - pa.X, dz = pb.Z - pa.Z;
                float d2 = dx * dx + dz * dz;
                if (d2 >= min * min) continue;
                float d = MathF.Sqrt(d2);
                Vector3 dir;
                if (d > 1e-4f)
                {
                    dir = new Vector3(dx / d, 0f, dz / d);
                }
                else
                {
                    // Exactly on top of each other: split along a direction fixed by the pair.
                    float angle = (a.InstanceId * 0.618034f + b.InstanceId * 0.414214f) % 1f * MathF.Tau;
                    dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                var push = dir * ((min - d) * 0.5f * strength);
                Nudge(i, pa, -push, grid);
                Nudge(j, pb, push, grid);
            }
        }

        for (int i = 0; i < n; i++)
            if (_moved[i]) agents[i].Transform.Position = _positions[i];
    }

    private void Prepare(List<NavAgent> agents, int n)
    {
        if (_positions.Length < n)
        {
            int size = Math.Max(n, _positions.Length * 2);
            _positions = new Vector3[size];
            _moved = new bool[size];
            _order = new int[size];
            _keys = new float[size];
        }
        for (int i = 0; i < n; i++)
        {
            _positions[i] = agents[i].Transform.Position;
            _moved[i] = false;
        }
    }

    /// <summary>Orders the first <paramref name="n"/> agents along X (ties by list order, so the result never depends on the sort).</summary>
    private void SortByX(int n)
    {
        for (int i = 0; i < n; i++)
        {
            _order[i] = i;
            _keys[i] = _positions[i].X;
        }
        Array.Sort(_keys, _order, 0, n);
        // Equal keys may come out in any order: put those runs back in list order.
        for (int k = 1; k < n; k++)
        {
            int index = _order[k];
            int m = k - 1;
            while (m >= 0 && _keys[m] == _keys[k] && _order[m] > index)
            {
                _order[m + 1] = _order[m];
                m--;
            }
            _order[m + 1] = index;
        }
    }

    private void Nudge(int agent, Vector3 from, Vector3 delta, NavGrid? grid)
    {
        var to = from + delta;
        if (grid is not null && grid.IsWalkable(from) && !grid.IsWalkable(to)) return;
        _positions[agent] = to;
        _moved[agent] = true;
    }
}

namespace Shoreline.Engine.Navigation;

/// <summary>
/// A* over the grid's eight neighbours (no cutting past blocked corners) that can run in slices:
/// <see cref="Run"/> expands at most a budget of nodes and resumes where it stopped. When the goal
/// cannot be reached the result is the reached cell nearest to it.
/// </summary>
internal sealed class PathSearch
{
    private const float Diagonal = 1.41421356f;
    // Weighted A*: paths may come out up to 50% longer than the best in theory; on a busy beach the
    // cell paths came out well under 0.1% longer than at 1.2, for half the expansions, since most are
    // spent filling pockets (queues, stations) that face the goal.
    private const float HeuristicWeight = 1.5f;

    private readonly NodeHeap _open = new();
    private float[] _g = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _id;
    private NavGrid? _grid;
    private int _goalX, _goalZ, _goal;
    private float _bestH;

    public int Start { get; private set; }
    public int Result { get; private set; }
    public bool ReachedGoal { get; private set; }

    public void Begin(NavGrid grid, int start, int goal)
    {
        if (_g.Length != grid.CellCount)
        {
            _g = new float[grid.CellCount];
            _parent = new int[grid.CellCount];
            _seen = new int[grid.CellCount];
            _closed = new int[grid.CellCount];
            // The open set is a search's frontier: a few times the grid's sides holds the long ways
            // round, so a first long detour mid-game does not grow it.
            _open.Reserve(4 * (grid.Width + grid.Depth));
            _id = 0;
        }
        if (++_id == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _id = 1;
        }
        _grid = grid;
        _open.Clear();
        Start = start;
        _goal = goal;
        _goalX = goal % grid.Width;
        _goalZ = goal / grid.Width;
        Result = start;
        ReachedGoal = false;
        _bestH = Heuristic(start % grid.Width, start / grid.Width);
        _g[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _id;
        _open.Push(_bestH * HeuristicWeight, start);
    }

    /// <summary>Expands nodes while <paramref name="budget"/> lasts; true once the search is over.</summary>
    public bool Run(ref int budget)
    {
        var grid = _grid!;
        int w = grid.Width;
        while (budget > 0)
        {
            if (_open.Count == 0) return true;
            int node = _open.Pop();
            if (_closed[node] == _id) continue;
            _closed[node] = _id;
            budget--;
            if (node == _goal)
            {
                Result = node;
                ReachedGoal = true;
                return true;
            }
            int z = node / w, x = node - z * w;
            float h = Heuristic(x, z);
            if (h < _bestH)
            {
                _bestH = h;
                Result = node;
            }
            float g = _g[node];
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!grid.IsWalkable(nx, nz)) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    if (diagonal && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))) continue;
                    int n = nz * w + nx;
                    if (_closed[n] == _id) continue;
                    float ng = g + (diagonal ? Diagonal : 1f);
                    if (_seen[n] == _id && ng >= _g[n]) continue;
                    _seen[n] = _id;
                    _g[n] = ng;
                    _parent[n] = node;
                    _open.Push(ng + Heuristic(nx, nz) * HeuristicWeight, n);
                }
        }
        return false;
    }

    /// <summary>The cells from the start to <see cref="Result"/>, in walking order.</summary>
    public void CopyCells(List<int> into)
    {
        into.Clear();
        // Room for a walk along two sides and back, made once, so a first long path mid-game does not grow the list.
        if (_grid is not null) into.EnsureCapacity(2 * (_grid.Width + _grid.Depth));
        for (int n = Result; n >= 0; n = _parent[n]) into.Add(n);
        into.Reverse();
    }

    /// <summary>Octile distance in cells.</summary>
    private float Heuristic(int x, int z)
    {
        int dx = Math.Abs(x - _goalX), dz = Math.Abs(z - _goalZ);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}

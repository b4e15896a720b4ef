using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

/// <summary>
/// Turns "go there" into a stick direction: a path round the obstacles from the navigation grid,
/// followed corner by corner, planned again when the target moves or the player stops making
/// headway. Reuses its buffers, so steering allocates nothing.
/// </summary>
internal sealed class BotSteering
{
    private const float CornerReached = 0.3f;
    private const float TargetMoved = 0.5f;
    private const float StuckProgress = 0.15f;

    private readonly List<Vector3> _corners = new(32);
    private int _corner;
    private Vector3 _plannedFor;
    private bool _hasPlan;
    private double _replanAt;
    private double _progressCheckAt;
    private Vector3 _progressFrom;
    private double _detourUntil;
    private Vector3 _detour;

    /// <summary>Within this of the target the player stops.</summary>
    public float ArriveDistance { get; set; } = 0.3f;

    /// <summary>Seconds without headway before a short detour sideways.</summary>
    public float StuckSeconds { get; set; } = 1.2f;

    public float ReplanSeconds { get; set; } = 1f;

    public void Reset() => _hasPlan = false;

    /// <summary>How far inside a zone's edge counts as standing in it.</summary>
    public float ZoneInset { get; set; } = 0.2f;

    /// <summary>
    /// The world-space direction to walk this frame (length 1), or zero when there: near the target,
    /// or well inside <paramref name="zone"/> when one is given.
    /// </summary>
    public Vector3 Steer(World world, Vector3 from, Vector3 target, Collider? zone = null)
    {
        double now = world.Time.Time;
        if (Flat(from, target) <= ArriveDistance || IsInside(zone, from))
        {
            _progressCheckAt = now + StuckSeconds;
            _progressFrom = from;
            return Vector3.Zero;
        }
        if (now < _detourUntil) return _detour;
        if (!_hasPlan || Flat(_plannedFor, target) > TargetMoved || now >= _replanAt) Plan(world, from, target, now);
        if (now >= _progressCheckAt)
        {
            bool stuck = Flat(_progressFrom, from) < StuckProgress;
            _progressFrom = from;
            _progressCheckAt = now + StuckSeconds;
            if (stuck) return StartDetour(world, from, target, now);
        }
        while (_corner < _corners.Count - 1 && Flat(from, _corners[_corner]) <= CornerReached) _corner++;
        var next = _corner < _corners.Count ? _corners[_corner] : target;
        return Direction(from, next);
    }

    private void Plan(World world, Vector3 from, Vector3 target, double now)
    {
        _plannedFor = target;
        _replanAt = now + ReplanSeconds;
        _hasPlan = true;
        _corner = 0;
        if (!world.GetModule<NavigationWorld>().CalculatePath(from, target, _corners) || _corners.Count == 0)
        {
            _corners.Clear();
            _corners.Add(target);
        }
    }

    /// <summary>Steps aside for a moment (left or right of the way on, at random), then plans afresh.</summary>
    private Vector3 StartDetour(World world, Vector3 from, Vector3 target, double now)
    {
        var ahead = Direction(from, target);
        var side = new Vector3(ahead.Z, 0f, -ahead.X) * (world.Random.Value < 0.5f ? -1f : 1f);
        _detour = Vector3.Normalize(side * 0.8f - ahead * 0.2f);
        _detourUntil = now + 0.5;
        _hasPlan = false;
        return _detour;
    }

    private bool IsInside(Collider? zone, Vector3 point)
    {
        if (zone is null || !zone.IsRegistered) return false;
        var b = zone.Bounds;
        return point.X > b.Min.X + ZoneInset && point.X < b.Max.X - ZoneInset
            && point.Z > b.Min.Z + ZoneInset && point.Z < b.Max.Z - ZoneInset;
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float length = d.Length();
        return length < 1e-4f ? Vector3.Zero : d / length;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

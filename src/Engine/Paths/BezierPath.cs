using System.Numerics;

namespace Shoreline.Engine.Paths;

/// <summary>
/// A path of cubic Bezier segments in world space. Control points run anchor, handle, handle,
/// anchor, ... (3n + 1 points for n segments). Distances are arc lengths from the start; every
/// query clamps distances to [0, <see cref="Length"/>], so points beyond the ends stop at them.
/// Designer data: a component may hold one as a field and it is copied with the component.
/// </summary>
[Serializable]
public sealed class BezierPath
{
    private const int SamplesPerSegment = 64;

    private List<Vector3> _controlPoints = new();
    private int _version;

    // Arc-length table: sample points, their path parameter (segment + t) and distance from the start.
    [NonSerialized] private Vector3[] _samples = [];
    [NonSerialized] private float[] _sampleParams = [];
    [NonSerialized] private float[] _sampleDistances = [];
    [NonSerialized] private int _builtVersion = -1;

    public BezierPath()
    {
    }

    /// <summary>A path through the given control points (0, 1 or 3n + 1 of them).</summary>
    public static BezierPath FromControlPoints(IReadOnlyList<Vector3> controlPoints)
    {
        var path = new BezierPath();
        path.SetControlPoints(controlPoints);
        return path;
    }

    /// <summary>A smooth path through the waypoints, with handles set from the neighbouring waypoints.</summary>
    public static BezierPath FromWaypoints(IReadOnlyList<Vector3> waypoints)
    {
        var path = new BezierPath();
        path.SetWaypoints(waypoints);
        return path;
    }

    public IReadOnlyList<Vector3> ControlPoints => _controlPoints;
    public int SegmentCount => _controlPoints.Count >= 4 ? (_controlPoints.Count - 1) / 3 : 0;

    public void SetControlPoints(IReadOnlyList<Vector3> controlPoints)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        int n = controlPoints.Count;
        if (n > 1 && (n - 1) % 3 != 0)
            throw new ArgumentException($"A Bezier path needs 3n + 1 control points; got {n}.", nameof(controlPoints));
        _controlPoints.Clear();
        for (int i = 0; i < n; i++) _controlPoints.Add(controlPoints[i]);
        _version++;
    }

    /// <summary>
    /// Rebuilds the path through <paramref name="waypoints"/>: each anchor's handles lie along the
    /// line from its previous to its next waypoint, a third of the neighbouring segment long.
    /// </summary>
    public void SetWaypoints(IReadOnlyList<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _controlPoints.Clear();
        int n = waypoints.Count;
        if (n > 0) _controlPoints.Add(waypoints[0]);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = waypoints[i];
            var b = waypoints[i + 1];
            float third = Vector3.Distance(a, b) / 3f;
            _controlPoints.Add(a + Tangent(waypoints, i) * third);
            _controlPoints.Add(b - Tangent(waypoints, i + 1) * third);
            _controlPoints.Add(b);
        }
        _version++;
    }

    private static Vector3 Tangent(IReadOnlyList<Vector3> w, int i)
    {
        var before = w[Math.Max(0, i - 1)];
        var after = w[Math.Min(w.Count - 1, i + 1)];
        var d = after - before;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    public float Length
    {
        get
        {
            EnsureTable();
            return _sampleDistances.Length > 0 ? _sampleDistances[^1] : 0f;
        }
    }

    /// <summary>The point of segment <paramref name="segment"/> at parameter <paramref name="t"/> (0..1).</summary>
    public Vector3 GetPoint(int segment, float t)
    {
        if (_controlPoints.Count == 0) return Vector3.Zero;
        if (SegmentCount == 0) return _controlPoints[0];
        int i = Math.Clamp(segment, 0, SegmentCount - 1) * 3;
        var p = _controlPoints;
        return CubicBezier.Point(p[i], p[i + 1], p[i + 2], p[i + 3], Math.Clamp(t, 0f, 1f));
    }

    public Vector3 GetPointAtDistance(float distance)
    {
        if (!Locate(distance, out float u)) return _controlPoints.Count > 0 ? _controlPoints[0] : Vector3.Zero;
        return PointAt(u);
    }

    /// <summary>Unit tangent at the distance; zero for a path without length.</summary>
    public Vector3 GetDirectionAtDistance(float distance)
    {
        if (!Locate(distance, out float u) || Length <= 0f) return Vector3.Zero;
        var d = DerivativeAt(u);
        if (d.LengthSquared() > 1e-10f) return Vector3.Normalize(d);
        // A handle on its anchor has no derivative there: use the neighbouring chord.
        int k = Math.Clamp(SampleIndexAt(Math.Clamp(distance, 0f, Length)), 0, _samples.Length - 2);
        var chord = _samples[k + 1] - _samples[k];
        return chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Vector3.Zero;
    }

    /// <summary>The distance along the path of the path point nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistanceAlongPath(Vector3 point)
    {
        EnsureTable();
        if (_samples.Length < 2) return 0f;
        // Nearest chord of the sampled curve first, then the curve itself around it.
        float best = float.PositiveInfinity;
        int nearest = 0;
        float nearestParam = 0f;
        for (int k = 0; k + 1 < _samples.Length; k++)
        {
            var a = _samples[k];
            var ab = _samples[k + 1] - a;
            float len2 = ab.LengthSquared();
            float f = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
            float d2 = (a + ab * f - point).LengthSquared();
            if (d2 < best)
            {
                best = d2;
                nearest = k;
                nearestParam = _sampleParams[k] + f * (_sampleParams[k + 1] - _sampleParams[k]);
            }
        }
        float u = RefineClosest(point, _sampleParams[Math.Max(0, nearest - 1)], _sampleParams[Math.Min(_samples.Length - 1, nearest + 2)], nearestParam);
        return DistanceAtParam(u);
    }

    /// <summary>Golden-section search for the curve parameter nearest to the point within [lo, hi].</summary>
    private float RefineClosest(Vector3 point, float lo, float hi, float start)
    {
        const float g = 0.618034f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = (PointAt(x1) - point).LengthSquared(), f2 = (PointAt(x2) - point).LengthSquared();
        for (int i = 0; i < 24; i++)
        {
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - g * (hi - lo);
                f1 = (PointAt(x1) - point).LengthSquared();
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + g * (hi - lo);
                f2 = (PointAt(x2) - point).LengthSquared();
            }
        }
        float u = (lo + hi) * 0.5f;
        return (PointAt(u) - point).LengthSquared() <= (PointAt(start) - point).LengthSquared() ? u : start;
    }

    /// <summary>Arc length from the start to path parameter <paramref name="u"/> (samples are evenly spaced in u).</summary>
    private float DistanceAtParam(float u)
    {
        float scaled = u * SamplesPerSegment;
        int j = Math.Clamp((int)scaled, 0, _samples.Length - 2);
        float f = Math.Clamp(scaled - j, 0f, 1f);
        return _sampleDistances[j] + f * (_sampleDistances[j + 1] - _sampleDistances[j]);
    }

    public Vector3 GetClosestPointOnPath(Vector3 point) => GetPointAtDistance(GetClosestDistanceAlongPath(point));

    private bool Locate(float distance, out float u)
    {
        EnsureTable();
        u = 0f;
        if (_samples.Length < 2) return false;
        float total = _sampleDistances[^1];
        float d = float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, total);
        int k = Math.Clamp(SampleIndexAt(d), 0, _samples.Length - 2);
        float span = _sampleDistances[k + 1] - _sampleDistances[k];
        float f = span > 0f ? (d - _sampleDistances[k]) / span : 0f;
        u = _sampleParams[k] + f * (_sampleParams[k + 1] - _sampleParams[k]);
        return true;
    }

    /// <summary>The last sample whose distance is at most <paramref name="d"/>.</summary>
    private int SampleIndexAt(float d)
    {
        int i = Array.BinarySearch(_sampleDistances, d);
        if (i < 0) i = ~i - 1;
        // Zero-length stretches repeat a distance: take the last sample of the run.
        while (i + 1 < _sampleDistances.Length && _sampleDistances[i + 1] <= d && _sampleDistances[i + 1] - _sampleDistances[i] <= 0f) i++;
        return i;
    }

    private Vector3 PointAt(float u)
    {
        int s = Math.Min((int)u, SegmentCount - 1);
        return GetPoint(s, u - s);
    }

    private Vector3 DerivativeAt(float u)
    {
        int s = Math.Min((int)u, SegmentCount - 1);
        int i = s * 3;
        var p = _controlPoints;
        return CubicBezier.Derivative(p[i], p[i + 1], p[i + 2], p[i + 3], Math.Clamp(u - s, 0f, 1f));
    }

    private void EnsureTable()
    {
        if (_builtVersion == _version) return;
        _builtVersion = _version;
        int segments = SegmentCount;
        if (segments == 0)
        {
            _samples = [];
            _sampleParams = [];
            _sampleDistances = [];
            return;
        }
        int count = segments * SamplesPerSegment + 1;
        _samples = new Vector3[count];
        _sampleParams = new float[count];
        _sampleDistances = new float[count];
        for (int k = 0; k < count; k++)
        {
            int s = Math.Min(k / SamplesPerSegment, segments - 1);
            float t = (k - s * SamplesPerSegment) / (float)SamplesPerSegment;
            _samples[k] = GetPoint(s, t);
            _sampleParams[k] = s + t;
            _sampleDistances[k] = k == 0 ? 0f : _sampleDistances[k - 1] + Vector3.Distance(_samples[k - 1], _samples[k]);
        }
    }
}

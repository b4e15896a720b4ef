using System.Numerics;
using Shoreline.Engine;
using EngineCamera = Shoreline.Engine.Camera;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Keeps the one the camera follows in view: whatever stands between the camera and them (a hut, a
/// palm's crown) fades to see-through, with the rest of its object, and comes back once the view is
/// clear. The ground, the sea and the followed one's own shapes never fade. Fades ease in and out.
/// </summary>
internal sealed class SightLineFader
{
    /// <summary>How see-through a shape in the way becomes.</summary>
    public const float FadedAlpha = 0.2f;

    /// <summary>Seconds for a full fade either way.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>The point aimed at, above the followed one's feet, and how far around the sight line a shape still counts as in the way.</summary>
    public const float AimHeight = 1f;
    public const float Clearance = 0.4f;

    /// <summary>Shapes larger than this (the ground, the sea) are scenery, never in the way.</summary>
    public const float MaxHalfExtent = 15f;

    /// <summary>An object with more children than this is a container (a whole beach), not one thing to fade together.</summary>
    public const int MaxGroupChildren = 24;

    public delegate bool BoundsOf(MeshRenderer renderer, out LocalBounds bounds);

    private readonly BoundsOf _bounds;
    private readonly Dictionary<MeshRenderer, float> _alpha = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Transform> _inTheWay = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _settled = new();

    public SightLineFader(BoundsOf bounds) => _bounds = bounds;

    /// <summary>How opaque <paramref name="renderer"/> draws now: 1 unless it is, or was just, in the way.</summary>
    public float AlphaOf(MeshRenderer renderer) => _alpha.TryGetValue(renderer, out var a) ? a : 1f;

    /// <summary>Once a drawn frame: finds what is in the way and moves every fade on by <paramref name="dt"/> seconds.</summary>
    public void Update(ReadOnlySpan<MeshRenderer> renderers, EngineCamera camera, float dt)
    {
        _inTheWay.Clear();
        var target = camera.GetComponent<CameraFollow>()?.Target;
        if (target is not null && target.IsAlive())
        {
            var eye = camera.Transform.Position;
            var aim = target.Position + new Vector3(0f, AimHeight, 0f);
            // Stop short of the followed one, so what stands just behind them is not taken for in the way.
            var toEye = eye - aim;
            if (toEye.LengthSquared() > Clearance * Clearance) aim += Vector3.Normalize(toEye) * Clearance;
            foreach (var r in renderers)
                if (IsInTheWay(r, target, eye, aim)) _inTheWay.Add(GroupOf(r.Transform));
        }

        float step = dt / FadeSeconds * (1f - FadedAlpha);
        foreach (var r in renderers)
        {
            bool fading = _inTheWay.Count > 0 && IsInGroup(r.Transform);
            float now = AlphaOf(r);
            float next = fading ? MathF.Max(FadedAlpha, now - step) : MathF.Min(1f, now + step);
            if (next < 1f) _alpha[r] = next;
            else if (now < 1f) _alpha.Remove(r);
        }
        DropGone(renderers);
    }

    private bool IsInTheWay(MeshRenderer r, Transform target, Vector3 eye, Vector3 aim)
    {
        if (!r.Visible || r.Surface != Surface.Solid || r.Shape == PrimitiveShape.Plane) return false;
        if (r.Transform == target || r.Transform.IsChildOf(target)) return false;
        if (!_bounds(r, out var local)) return false;
        var m = r.Transform.LocalToWorld;
        var (centre, half) = WorldBox(m, local);
        if (half.X > MaxHalfExtent || half.Y > MaxHalfExtent || half.Z > MaxHalfExtent) return false;
        // The upright box is cheap and holds the shape: most shapes are out of the line by it alone.
        if (!SegmentHitsBox(eye, aim, centre, half + new Vector3(Clearance))) return false;
        return SegmentHitsShape(eye, aim, m, local, Clearance);
    }

    /// <summary>
    /// Whether the segment passes within <paramref name="clearance"/> metres of the shape's own box,
    /// tested in the shape's space: a tilted leaf or a wide canopy counts only where it really is,
    /// not by the much larger upright box around it.
    /// </summary>
    internal static bool SegmentHitsShape(Vector3 a, Vector3 b, in Matrix4x4 localToWorld, LocalBounds local, float clearance)
    {
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var scale = new Vector3(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
            new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length());
        var margin = new Vector3(clearance / MathF.Max(scale.X, 1e-4f), clearance / MathF.Max(scale.Y, 1e-4f), clearance / MathF.Max(scale.Z, 1e-4f));
        return SegmentHitsBox(Vector3.Transform(a, worldToLocal), Vector3.Transform(b, worldToLocal), local.Centre, local.HalfSize + margin);
    }

    /// <summary>The object a shape fades with: its parent (a hut, a palm's crown), unless that is a container or the scene's root.</summary>
    private static Transform GroupOf(Transform shape)
    {
        var parent = shape.Parent;
        return parent is null || parent.ChildCount > MaxGroupChildren ? shape : parent;
    }

    /// <summary>In a group that is in the way: the shape itself, or below one of the groups within three levels above it.</summary>
    private bool IsInGroup(Transform shape)
    {
        var t = shape;
        for (int depth = 0; depth < 4 && t is not null; depth++, t = t.Parent)
            if (_inTheWay.Contains(t)) return true;
        return false;
    }

    private void DropGone(ReadOnlySpan<MeshRenderer> renderers)
    {
        if (_alpha.Count == 0) return;
        foreach (var r in _alpha.Keys)
            if (!r.IsAlive() || !Contains(renderers, r)) _settled.Add(r);
        foreach (var r in _settled) _alpha.Remove(r);
        _settled.Clear();
    }

    private static bool Contains(ReadOnlySpan<MeshRenderer> renderers, MeshRenderer r)
    {
        foreach (var x in renderers)
            if (x == r) return true;
        return false;
    }

    /// <summary>The world-space box around a shape's own box under its local-to-world matrix.</summary>
    internal static (Vector3 Centre, Vector3 Half) WorldBox(in Matrix4x4 m, LocalBounds local)
    {
        var h = local.HalfSize;
        var centre = Vector3.Transform(local.Centre, m);
        var half = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return (centre, half);
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box (slab test).</summary>
    internal static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 centre, Vector3 half)
    {
        var d = b - a;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = Axis(a, axis), dir = Axis(d, axis);
            float lo = Axis(centre, axis) - Axis(half, axis), hi = Axis(centre, axis) + Axis(half, axis);
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (origin < lo || origin > hi) return false;
                continue;
            }
            float t0 = (lo - origin) / dir, t1 = (hi - origin) / dir;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}

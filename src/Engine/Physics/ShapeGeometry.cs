/*
 * Answers distance, overlap and push-out questions between WorldShape values, treating spheres and
 * capsules as a core segment with a radius and boxes as a local frame with half extents. Overlaps
 * and TryContact first compare bounds, then reduce the pair to the distance between cores, from
 * ClosestSegmentSegment or SegmentBox, and compare it with the radii; two boxes go to BoxBox
 * instead. Segment and point tests on a box run in its own frame, where its faces line up with the
 * axes. No state is kept between calls.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>Closest points, overlap and penetration between world shapes.</summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than 1e-6 is treated as a point.
    /// </summary>
    private const float Eps = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Eps) return a;
        // Projects p onto the line and clamps to the ends: for a = (0,0,0), b = (4,0,0) and p.X =
        // 6, t is 24 / 16 = 1.5, clamped to 1, which returns b.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1..q1 and p2..q2 (either may be a point).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps)
        {
            s = t = 0f;
        }
        else if (a <= Eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom nears zero for parallel segments, where the division would blow up; s = 0
                // is then a good enough start, because t is solved from it next.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // The best t for this s lies off the second segment, so t is pinned to that end
                // and s is solved again for it; the old s need not be closest to the pinned end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Clamping in the local frame leaves a point inside the box where it is. Half extents must not
    /// be negative, or the clamp limits would cross; WorldShape.Box makes them absolute.
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p) =>
        box.FromBoxLocal(Vector3.Clamp(box.ToBoxLocal(p), -box.HalfExtents, box.HalfExtents));

    /// <summary>The point of a shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box) return ClosestOnBox(shape, p);
        var core = ClosestOnSegment(shape.A, shape.B, p);
        var d = p - core;
        float len = d.Length();
        // This also covers a point on the core: a len of 0 never exceeds the radius, so the
        // division by len is not reached.
        return len <= shape.Radius ? p : core + d * (shape.Radius / len);
    }

    /// <summary>Squared distance between a segment and a box, with the closest points of each.</summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var h = box.HalfExtents;
        if (SegmentEntersLocalBox(la, lb, h, out float hit))
        {
            // The fraction found in the local frame holds between the world ends too, since the
            // change of frame only shifts and rotates.
            onSegment = Vector3.Lerp(a, b, hit);
            onBox = onSegment;
            return 0f;
        }
        // Apart from the box, the nearest pair joins a segment end to the box or the segment to a box edge.
        var bestSeg = la;
        var bestBox = Vector3.Clamp(la, -h, h);
        float best = (la - bestBox).LengthSquared();
        var qb = Vector3.Clamp(lb, -h, h);
        float db = (lb - qb).LengthSquared();
        if (db < best) { best = db; bestSeg = lb; bestBox = qb; }
        // For a segment that is nearly a point the end tests above are enough, so the edges are
        // skipped.
        if ((lb - la).LengthSquared() > Eps)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                int u = (axis + 1) % 3, v = (axis + 2) % 3;
                for (int corner = 0; corner < 4; corner++)
                {
                    var e0 = Vector3.Zero;
                    // The two corner bits pick the signs on the other two axes, so three axes
                    // times four corners visit all 12 edges: axis 0 with corner 2 is the X edge at
                    // -h.Y, +h.Z.
                    e0[u] = (corner & 1) == 0 ? -h[u] : h[u];
                    e0[v] = (corner & 2) == 0 ? -h[v] : h[v];
                    var e1 = e0;
                    e0[axis] = -h[axis];
                    e1[axis] = h[axis];
                    ClosestSegmentSegment(la, lb, e0, e1, out var c1, out var c2);
                    float d = (c1 - c2).LengthSquared();
                    if (d < best) { best = d; bestSeg = c1; bestBox = c2; }
                }
            }
        }
        onSegment = box.FromBoxLocal(bestSeg);
        onBox = box.FromBoxLocal(bestBox);
        return best;
    }

    /// <summary>Clips a local segment against the box; the first parameter inside it.</summary>
    private static bool SegmentEntersLocalBox(Vector3 a, Vector3 b, Vector3 h, out float tEnter)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], dir = d[axis], e = h[axis];
            // The segment runs parallel to this pair of faces, so it stays between them or misses
            // the box; dividing by dir could give infinity or NaN.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (o < -e || o > e) { tEnter = 0f; return false; }
                continue;
            }
            float inv = 1f / dir;
            // From -3 with dir 4 and half extent 1, ta is 2 / 4 = 0.5 and tb is 4 / 4 = 1: the
            // segment is between these faces from halfway to its end.
            float ta = (-e - o) * inv, tb = (e - o) * inv;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) { tEnter = 0f; return false; }
        }
        tEnter = t0;
        return true;
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds)) return false;
        if (a.Kind == ShapeKind.Box) return b.Kind == ShapeKind.Box ? BoxBox(a, b) : RoundedBox(b, a);
        if (b.Kind == ShapeKind.Box) return RoundedBox(a, b);
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var c1, out var c2);
        float r = a.Radius + b.Radius;
        // Equality counts as overlap here, while TryContact rejects shapes that only touch.
        return (c1 - c2).LengthSquared() <= r * r;
    }

    private static bool RoundedBox(in WorldShape rounded, in WorldShape box) =>
        SegmentBox(box, rounded.A, rounded.B, out _, out _) <= rounded.Radius * rounded.Radius;

    /// <summary>Separating-axis test between two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> au = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> bu = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(au[i], bu[j]);
                // The small margin matters when two edges are nearly parallel: their cross product
                // is close to zero, and rounding alone could otherwise look like a separating gap.
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        var d = b.A - a.A;
        Span<float> t = [Vector3.Dot(d, au[0]), Vector3.Dot(d, au[1]), Vector3.Dot(d, au[2])];
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;
        for (int i = 0; i < 3; i++)
        {
            float ra = ea[i], rb = eb.X * ar[i * 3] + eb.Y * ar[i * 3 + 1] + eb.Z * ar[i * 3 + 2];
            // Compares the centre distance along a face axis of a with both boxes' reach along it:
            // aligned boxes of half extent 1 with centres 2.5 apart give 2.5 > about 2, so they
            // are separate.
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea.X * ar[j] + ea.Y * ar[3 + j] + ea.Z * ar[6 + j], rb = eb[j];
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > ra + rb) return false;
        }
        // The face axes alone miss boxes that pass each other edge to edge, so the nine cross
        // products of their axes are tried too. They are not normalised, which is fine as both
        // sides of the comparison scale alike.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * ar[i2 * 3 + j] + ea[i2] * ar[i1 * 3 + j];
                float rb = eb[j1] * ar[i * 3 + j2] + eb[j2] * ar[i * 3 + j1];
                float dist = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (dist > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Penetration of a rounded body into another shape: the unit normal pointing from the other
    /// shape towards the body and the depth to push the body out along it.
    /// </summary>
    public static bool TryContact(in WorldShape body, in WorldShape other, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        if (!body.Bounds.Intersects(other.Bounds)) return false;
        float r;
        Vector3 onBody, onOther;
        if (other.Kind == ShapeKind.Rounded)
        {
            ClosestSegmentSegment(body.A, body.B, other.A, other.B, out onBody, out onOther);
            r = body.Radius + other.Radius;
        }
        else
        {
            // Only the body's core and radius are read, so the body must be a rounded shape.
            SegmentBox(other, body.A, body.B, out onBody, out onOther);
            r = body.Radius;
        }
        var d = onBody - onOther;
        float dist2 = d.LengthSquared();
        if (dist2 >= r * r) return false;
        // Below this the cores practically meet and d gives no reliable direction, so the normal
        // is chosen by the fallbacks further down.
        if (dist2 > 1e-10f)
        {
            float dist = MathF.Sqrt(dist2);
            normal = d / dist;
            depth = r - dist;
            return true;
        }
        if (other.Kind == ShapeKind.Box)
        {
            // The core is inside the box: leave through the nearest face.
            var l = other.ToBoxLocal(onBody);
            var h = other.HalfExtents;
            int axis = 0;
            // Finds the face with the least way out: for h = (1,1,1) and l = (0.2,0.9,0) the gaps
            // are 0.8, 0.1 and 1, so the normal is the box's +Y and the depth 0.1 + r. On a tie
            // the earlier axis stays.
            float best = h.X - MathF.Abs(l.X);
            for (int i = 1; i < 3; i++)
            {
                float pen = h[i] - MathF.Abs(l[i]);
                if (pen < best) { best = pen; axis = i; }
            }
            var local = Vector3.Zero;
            local[axis] = l[axis] < 0f ? -1f : 1f;
            normal = other.BoxDirectionToWorld(local);
            depth = best + r;
            return true;
        }
        // Crossing cores are pushed apart sideways, from centre to centre without the height.
        // Centres on one vertical line leave no direction to normalise, so X is used.
        var away = body.Center - other.Center;
        away.Y = 0f;
        normal = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : Vector3.UnitX;
        depth = r;
        return true;
    }
}

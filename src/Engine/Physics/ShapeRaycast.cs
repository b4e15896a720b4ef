/*
 * Finds where a ray first enters a WorldShape and the surface normal there. Raycast picks the test
 * by shape kind and applies the distance limit last. A rounded shape is tried as end spheres plus
 * a cylinder side, keeping the nearest hit, and a box as three pairs of faces in its own frame.
 * Directions must be unit length, since RaySphere leaves the squared length out of its quadratic.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.Kind == ShapeKind.Box
            ? RayBox(s, origin, dir, out distance, out normal)
            : RayRounded(s, origin, dir, out distance, out normal);
        // The out values are written even when this returns false, so they mean something only
        // after a true result.
        return hit && distance <= maxDistance;
    }

    private static bool RayRounded(in WorldShape s, Vector3 o, Vector3 d, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = s.Radius;
        if ((o - ShapeGeometry.ClosestOnSegment(s.A, s.B, o)).LengthSquared() <= r * r) return false;

        bool any = RaySphere(s.A, r, o, d, ref distance);
        // A sphere has no side to test, and its zero-length axis could not be normalised.
        if (s.B != s.A)
        {
            any |= RaySphere(s.B, r, o, d, ref distance);
            var axis = s.B - s.A;
            float len = axis.Length();
            var u = axis / len;
            var m = o - s.A;
            // Removing the part along the axis turns the cylinder into a circle test; a ray
            // parallel to the axis leaves nothing and can only hit the end spheres.
            var dp = d - u * Vector3.Dot(d, u);
            var mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared();
            if (a > 1e-12f)
            {
                float b = 2f * Vector3.Dot(dp, mp), c = mp.LengthSquared() - r * r;
                float disc = b * b - 4f * a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / (2f * a);
                    float h = Vector3.Dot(m + d * t, u);
                    // The cylinder has no ends in the equation, so h keeps only hits between A and
                    // B.
                    if (t >= 0f && h >= 0f && h <= len && t < distance)
                    {
                        distance = t;
                        any = true;
                    }
                }
            }
        }
        if (!any) return false;
        var p = o + d * distance;
        var n = p - ShapeGeometry.ClosestOnSegment(s.A, s.B, p);
        // With a radius near zero the hit lies on the core and gives no direction, so the normal
        // faces back along the ray.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -d;
        return true;
    }

    private static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, ref float best)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry: from 5 away straight at a radius of 1, b = -5, cc = 24
        // and disc = 1, so t = 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return false;
        best = t;
        return true;
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], e = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -e || oa > e) { distance = 0f; normal = default; return false; }
                continue;
            }
            float inv = 1f / da;
            float t1 = (-e - oa) * inv, t2 = (e - oa) * inv;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            // The ray is inside the box only once it is between all face pairs, so the latest
            // entry gives the distance and its face the normal.
            if (t1 > tMin) { tMin = t1; enterAxis = axis; enterSign = sign; }
            tMax = MathF.Min(tMax, t2);
        }
        distance = tMin;
        normal = default;
        // A negative tMin means the ray starts past the entry, inside the box or beyond it.
        if (enterAxis < 0 || tMin > tMax || tMin < 0f) return false;
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        normal = s.BoxDirectionToWorld(local);
        return true;
    }
}

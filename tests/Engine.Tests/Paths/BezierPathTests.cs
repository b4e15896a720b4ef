/*
 * Checks a path of cubic Bezier segments that is addressed by distance travelled, not by curve
 * parameter. Straight paths give exact expected values, and a quarter circle gives known arc
 * lengths and angles on a real curve. Further tests cover repeated waypoints, empty and
 * single-point paths, refused input, and copying a path along with the component that holds it.
 * Results are compared within tolerances because lengths on a curve are approximated.
 */
using System.Numerics;
using Shoreline.Engine.Paths;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Paths;

public class BezierPathTests
{
    private const float Radius = 10f;

    /// <summary>A quarter circle of radius 10 round the origin, from +X to +Z, as one cubic segment.</summary>
    private static BezierPath QuarterCircle()
    {
        // The handle length that makes one cubic follow a quarter circle closely, about 5.52 at
        // radius 10. The handles leave along +Z at the start and arrive along -X at the end,
        // tangent to the circle.
        const float k = 0.5522847f * Radius;
        return BezierPath.FromControlPoints([
            new Vector3(Radius, 0, 0), new Vector3(Radius, 0, k), new Vector3(k, 0, Radius), new Vector3(0, 0, Radius)]);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Distances below 0 or beyond the length clamp to the ends: -5 gives x 0 and 25 gives x 10.
    /// The direction stays +X even there.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(10f, 10f)]
    [InlineData(25f, 10f)]
    public void A_straight_path_measures_and_clamps_distances(float distance, float expectedX)
    {
        // The waypoints are unevenly spaced, 4 and then 6 units, so distance has to be measured
        // across segments of different length.
        var path = BezierPath.FromWaypoints([Vector3.Zero, new Vector3(4, 0, 0), new Vector3(10, 0, 0)]);

        Assert.Equal(10f, path.Length, 3);
        Near(new Vector3(expectedX, 0, 0), path.GetPointAtDistance(distance), 1e-3f);
        Near(Vector3.UnitX, path.GetDirectionAtDistance(distance), 1e-3f);
    }

    /// <summary>
    /// The sideways offset in z does not count, and a projection before the start or past the end
    /// clamps to 0 or 10.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 3f)]
    [InlineData(-4f, 1f, 0f)]
    [InlineData(14f, -2f, 10f)]
    public void Closest_distance_on_a_straight_path_is_the_projection(float x, float z, float expected)
    {
        var path = BezierPath.FromWaypoints([Vector3.Zero, new Vector3(10, 0, 0)]);
        Assert.Equal(expected, path.GetClosestDistanceAlongPath(new Vector3(x, 0, z)), 2);
    }

    [Fact]
    public void A_quarter_circle_has_the_arc_length_and_its_midpoint_at_45_degrees()
    {
        var path = QuarterCircle();
        // A quarter of the circumference, about 15.71.
        float arc = MathF.PI * Radius / 2f;

        Assert.Equal(arc, path.Length, 1);
        // The relative error may be at most 0.0005, about 0.008 units here, which is stricter than
        // the rounded comparison above.
        Assert.InRange(MathF.Abs(path.Length - arc) / arc, 0f, 5e-4f);
        var mid = path.GetPointAtDistance(arc / 2f);
        // At 45 degrees both coordinates are 10 / sqrt(2) = sqrt(50), about 7.07, and the heading
        // is at right angles to the radius.
        Near(new Vector3(MathF.Sqrt(50f), 0, MathF.Sqrt(50f)), mid, 0.02f);
        Near(Vector3.Normalize(new Vector3(-1, 0, 1)), path.GetDirectionAtDistance(arc / 2f), 0.01f);
        Near(Vector3.UnitZ, path.GetDirectionAtDistance(0f), 1e-3f);
    }

    /// <summary>
    /// The expected fraction is the angle over 90 degrees, for example 80 / 90 = 8 / 9, because
    /// equal angles cover equal arc.
    /// </summary>
    [Theory]
    [InlineData(45f, 0.5f)]
    [InlineData(30f, 1f / 3f)]
    [InlineData(80f, 8f / 9f)]
    public void Closest_distance_on_a_quarter_circle_follows_the_angle(float degrees, float fraction)
    {
        var path = QuarterCircle();
        float a = degrees * MathF.PI / 180f;
        // Points inside and outside the arc along the same ray map to the same distance.
        foreach (float r in new[] { 4f, 15f })
        {
            float d = path.GetClosestDistanceAlongPath(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r));
            Assert.InRange(d, fraction * path.Length - 0.05f, fraction * path.Length + 0.05f);
        }
    }

    [Fact]
    public void Waypoint_paths_pass_through_every_waypoint_and_bad_control_counts_are_refused()
    {
        // The last waypoint is repeated, which makes a segment of zero length; the length must
        // stay finite and the end must still be reachable.
        var w = new[] { Vector3.Zero, new Vector3(5, 0, 0), new Vector3(5, 0, 5), new Vector3(5, 0, 5) };
        var path = BezierPath.FromWaypoints(w);

        Assert.Equal(3, path.SegmentCount);
        // Segment s ends at waypoint s + 1, so parameter 1 must give that waypoint.
        for (int s = 0; s < 3; s++) Near(w[s + 1], path.GetPoint(s, 1f), 1e-5f);
        Assert.True(float.IsFinite(path.Length));
        Near(new Vector3(5, 0, 5), path.GetPointAtDistance(1000f), 1e-4f);
        // One cubic segment needs four control points, so two cannot form a path.
        Assert.Throws<ArgumentException>(() => BezierPath.FromControlPoints([Vector3.Zero, Vector3.One]));
    }

    [Fact]
    public void Empty_and_single_point_paths_answer_without_failing()
    {
        var empty = new BezierPath();
        var single = BezierPath.FromWaypoints([new Vector3(1, 2, 3)]);

        Assert.Equal(0f, empty.Length);
        Assert.Equal(Vector3.Zero, empty.GetPointAtDistance(3f));
        Assert.Equal(0f, single.Length);
        Assert.Equal(new Vector3(1, 2, 3), single.GetPointAtDistance(3f));
        // A single point has no heading, so the direction is the zero vector and not NaN; callers
        // must not expect unit length here.
        Assert.Equal(Vector3.Zero, single.GetDirectionAtDistance(0f));
        Assert.Equal(0f, single.GetClosestDistanceAlongPath(Vector3.Zero));
    }

    /// <summary>
    /// A minimal component whose only state is a path, used to see what Instantiate does with such
    /// a field.
    /// </summary>
    private sealed class PathHolder : Component
    {
        internal BezierPath _path = new();
    }

    [Fact]
    public void A_component_holding_a_path_copies_it_on_instantiate()
    {
        var world = TestWorld.Create();
        var holder = new GameObject("queue").AddComponent<PathHolder>();
        holder._path.SetWaypoints([Vector3.Zero, new Vector3(6, 0, 0)]);
        Assert.Equal(6f, holder._path.Length, 3);

        var copy = GameObject.Instantiate(holder);
        // Changing the source after copying shows whether the two share data: the copy must keep
        // length 6 while the source becomes 2.
        holder._path.SetWaypoints([Vector3.Zero, new Vector3(2, 0, 0)]);

        Assert.NotSame(holder._path, copy._path);
        Assert.Equal(6f, copy._path.Length, 3);
        Assert.Equal(2f, holder._path.Length, 3);
    }
}

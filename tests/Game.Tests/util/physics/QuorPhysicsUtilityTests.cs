/*
 * Checks the overlap queries that find components inside a sphere or cone. Each test creates a
 * world, places small sphere colliders carrying a Pickup, and queries around the origin without
 * stepping the world. Together they cover the limit on results, the choice between equally near
 * objects, and filtering by layer, selector and angle.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Util;

public class QuorPhysicsUtilityTests
{
    private sealed class Pickup : Component
    {
        /// <summary>
        /// Read only by the selector a test passes in; a query without a selector ignores it.
        /// </summary>
        public bool Pickupable = true;
    }

    private static Pickup Place(Vector3 position, int layer = 0)
    {
        var go = new GameObject("pickup") { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        return go.AddComponent<Pickup>();
    }

    [Fact]
    public void A_query_with_300_overlaps_considers_only_256()
    {
        TestWorld.Create();
        // The centres run from x = 0 to 2.99, well inside the radius of 10, so only the query's
        // limit can bring the count down to 256.
        for (int i = 0; i < 300; i++) Place(new Vector3(i * 0.01f, 0, 0));

        int count = 0;
        foreach (var _ in QuorPhysicsUtility.InsideOverlapSphereNonAlloc<Pickup>(Vector3.Zero, 10f, LayerMask.Everything)) count++;

        Assert.Equal(256, count);
        Assert.Equal(256, QuorPhysicsUtility.OverlapSphereNonAlloc(Vector3.Zero, 10f, LayerMask.Everything).Length);
    }

    [Fact]
    public void The_closest_of_two_equally_near_is_the_one_reported_first()
    {
        TestWorld.Create();
        var first = Place(new Vector3(2, 0, 0));
        var second = Place(new Vector3(-2, 0, 0));
        Place(new Vector3(0, 0, 4));

        var closest = QuorPhysicsUtility.ClosestInOverlapSphereNonAlloc<Pickup>(Vector3.Zero, 5f, LayerMask.Everything);

        // Both lie at distance 2, and the one placed first is expected; the third, at 4, is merely
        // farther.
        Assert.Same(first, closest);
        Assert.NotNull(second);
    }

    [Fact]
    public void Selectors_layers_and_cones_filter_entries_and_positions_come_with_them()
    {
        TestWorld.Create();
        var ahead = Place(new Vector3(0, 0, 3));
        var behind = Place(new Vector3(0, 0, -1));
        var taken = Place(new Vector3(0.5f, 0, 1));
        taken.Pickupable = false;
        // Within range but on layer 8, so the mask for layer 0 must leave it out of every result
        // below.
        Place(new Vector3(0, 0, 2), layer: 8);
        var mask = LayerMask.FromLayers(0);

        var found = new List<QuorPhysicsUtility.Positioned<Pickup>>();
        foreach (var e in QuorPhysicsUtility.PositionedInsideOverlapSphereNonAlloc<Pickup>(Vector3.Zero, 5f, mask, p => p.Pickupable)) found.Add(e);
        // The expected order is by distance, 1 then 3, although ahead was placed first.
        Assert.Equal([behind, ahead], found.Select(e => e.Value));
        Assert.Equal(new Vector3(0, 0, 3), found[1].Position);

        var inCone = new List<Pickup>();
        foreach (var p in QuorPhysicsUtility.InsideOverlapConeNonAlloc<Pickup>(Vector3.Zero, 5f, Vector3.UnitZ, 90f, mask)) inCone.Add(p);
        // No selector is passed, so taken is back: it lies about 27 degrees off the axis, while
        // behind is at 180.
        Assert.Equal([taken, ahead], inCone);
        Assert.Same(behind, QuorPhysicsUtility.ClosestInOverlapConeNonAlloc<Pickup>(Vector3.Zero, 5f, -Vector3.UnitZ, 30f, mask));
        // When the selector rejects everything, the result is null.
        Assert.Null(QuorPhysicsUtility.ClosestInOverlapSphereNonAllocWithSelector<Pickup>(Vector3.Zero, 5f, mask, _ => false));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, true)]   // zero-length: angle 0
    [InlineData(0f, 0f, 1f, 1f, 0f, false)]  // 90 degrees apart, limit 45
    [InlineData(0f, 0f, 1f, 0.9f, 1f, true)] // about 42 degrees
    public void TestHalfAngle_compares_the_angle_between_two_vectors(float ax, float ay, float az, float bx, float bz, bool expected)
    {
        Assert.Equal(expected, QuorPhysicsUtility.TestHalfAngle(new Vector3(ax, ay, az), new Vector3(bx, 0, bz), 45f));
    }
}

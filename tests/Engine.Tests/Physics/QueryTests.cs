/*
 * Checks which colliders sphere queries find, in what order, and how masks and trigger settings
 * filter them. Each test makes a fresh world, places colliders and queries without stepping, so
 * the answers must reflect the colliders' state at the moment of the call. Some tests use the
 * PhysicsWorld module and others the static Physics facade, which takes no world argument.
 */
using System.Numerics;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Shoreline.Engine.Tests.PhysicsTests;

// Inside Shoreline.Engine.* the name Physics means the namespace; point it at the facade.
using Physics = Shoreline.Engine.Physics.Physics;

public class QueryTests
{
    [Fact]
    public void Overlap_results_come_nearest_first_then_by_instance_id()
    {
        var world = TestWorld.Create();
        // Created first although it is farthest, so creation order alone cannot give the expected
        // result.
        var far = Sphere("far", new Vector3(3, 0, 0));
        // Both ties lie exactly 1 from the query centre, so only the tie-break separates them, and
        // the earlier one must come first.
        var tieFirst = Sphere("tieFirst", new Vector3(0, 0, 1));
        var tieSecond = Sphere("tieSecond", new Vector3(1, 0, 0));
        var near = Sphere("near", new Vector3(0.2f, 0, 0));
        Sphere("outside", new Vector3(10, 0, 0));
        var results = new Collider[8];

        int n = world.GetModule<PhysicsWorld>().OverlapSphere(Vector3.Zero, 3f, results, LayerMask.Everything);

        Assert.Equal([near, tieFirst, tieSecond, far], results[..n]);
    }

    [Fact]
    public void More_hits_than_the_buffer_holds_are_cut_keeping_the_nearest()
    {
        var world = TestWorld.Create();
        var all = new List<Collider>();
        // Centres run from 0 to 2.99, so all 300 are inside the query radius of 5 but 44 do not
        // fit the buffer. Creation order is also distance order, which lets Take(256) serve as the
        // expected result.
        for (int i = 0; i < 300; i++)
            all.Add(Sphere("s" + i, new Vector3(i * 0.01f, 0, 0), radius: 0.1f));
        var results = new Collider[256];

        int n = Physics.OverlapSphereNonAlloc(Vector3.Zero, 5f, results);

        Assert.Equal(256, n);
        Assert.Equal(all.Take(256), results);
    }

    [Fact]
    public void Layer_mask_and_trigger_interaction_filter_overlaps()
    {
        var world = TestWorld.Create();
        var physics = world.GetModule<PhysicsWorld>();
        var solid = Sphere("solid", Vector3.Zero, layer: 3);
        var trigger = Sphere("trigger", Vector3.Zero, trigger: true, layer: 3);
        Sphere("other layer", Vector3.Zero, layer: 4);
        var results = new Collider[8];

        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 1f, results, LayerMask.FromLayers(3)));
        // Ignore drops the trigger and leaves only the solid. Without an explicit argument
        // QueriesHitTriggers decides, and an explicit Collide overrides it when it is off.
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 1f, results, LayerMask.FromLayers(3), QueryTriggerInteraction.Ignore));
        Assert.Same(solid, results[0]);
        physics.QueriesHitTriggers = false;
        Assert.Equal(1, physics.OverlapSphere(Vector3.Zero, 1f, results, LayerMask.FromLayers(3)));
        Assert.Equal(2, physics.OverlapSphere(Vector3.Zero, 1f, results, LayerMask.FromLayers(3), QueryTriggerInteraction.Collide));
        Assert.True(physics.CheckSphere(Vector3.Zero, 1f, LayerMask.FromLayers(4)));
        Assert.False(physics.CheckSphere(Vector3.Zero, 1f, LayerMask.FromLayers(5)));
        Assert.NotNull(trigger);
    }

    [Theory]
    // A sphere at the unrotated box's corner misses the box turned 45 degrees.
    [InlineData(0f, true)]
    [InlineData(45f, false)]
    public void Overlap_tests_the_true_oriented_shape(float yaw, bool expected)
    {
        var world = TestWorld.Create();
        var box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        box.Transform.EulerAngles = new Vector3(0, yaw, 0);

        // The unrotated corner (1, 1) is about 0.07 from the sphere's centre, inside its radius of
        // 0.1. Turned 45 degrees, the box reaches only 1 along that diagonal while the centre is
        // 1.48 out. An axis-aligned bounds test would still report a hit.
        bool hit = Physics.CheckSphere(new Vector3(1.05f, 0, 1.05f), 0.1f);

        Assert.Equal(expected, hit);
    }

    [Fact]
    public void Queries_see_a_collider_moved_in_the_same_frame_and_find_huge_colliders()
    {
        var world = TestWorld.Create();
        var moved = Sphere("moved", Vector3.Zero);
        var floor = Box("floor", new Vector3(0, -1, 0), new Vector3(1000, 1, 1000));
        var results = new Collider[4];
        // The floor's top is at y = -0.5 and the query reaches down to -0.6, so only the floor is
        // found, 300 units from its centre.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(300, 0, 0), 0.6f, results));
        Assert.Same(floor, results[0]);

        moved.Transform.Position = new Vector3(300, 0, 0);

        Assert.Equal(2, Physics.OverlapSphereNonAlloc(new Vector3(300, 0, 0), 0.6f, results));
        Assert.Contains(moved, results);
    }

    [Fact]
    public void A_disabled_collider_is_not_found()
    {
        var world = TestWorld.Create();
        var c = Sphere("c", Vector3.Zero);
        c.Enabled = false;
        Assert.False(Physics.CheckSphere(Vector3.Zero, 1f));
        c.Enabled = true;
        Assert.True(Physics.CheckSphere(Vector3.Zero, 1f));
    }
}

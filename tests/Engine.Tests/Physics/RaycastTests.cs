/*
 * Checks what a ray hits, at what distance and with what normal, for colliders and for the ground
 * plane. Tests build a scene in a fresh world and cast through the static Physics facade, using
 * the PhysicsWorld module only to set up the ground. Computed points and normals are compared
 * through Vec3Comparer where rounding is expected.
 */
using System.Numerics;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Shoreline.Engine.Tests.PhysicsTests;

// Inside Shoreline.Engine.* the name Physics means the namespace; point it at the facade.
using Physics = Shoreline.Engine.Physics.Physics;

public class RaycastTests
{
    public enum Shape { Box, Sphere, Capsule, CapsuleSideways }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Capsule)]
    [InlineData(Shape.CapsuleSideways)]
    public void A_ray_from_the_side_stops_at_the_surface_one_metre_from_the_centre(Shape shape)
    {
        var world = TestWorld.Create();
        Collider target = shape switch
        {
            Shape.Box => Box("t", new Vector3(0, 1, 0), new Vector3(2, 2, 2)),
            Shape.Sphere => Sphere("t", new Vector3(0, 1, 0), radius: 1f),
            Shape.Capsule => Capsule("t", new Vector3(0, 1, 0), radius: 1f, height: 4f),
            _ => Capsule("t", new Vector3(0, 1, 0), radius: 1f, height: 4f),
        };
        // Lying along Z, the capsule still shows its round side to a ray along X, so the surface
        // stays 1 from the centre as for the other shapes.
        if (shape == Shape.CapsuleSideways) ((CapsuleCollider)target).Direction = CapsuleDirection.ZAxis;

        bool hit = Physics.Raycast(new Vector3(-10, 1, 0), Vector3.UnitX, out var info);

        Assert.True(hit);
        Assert.Same(target, info.Collider);
        // The ray starts at x = -10 and meets the surface at x = -1, hence 9.
        Assert.Equal(9f, info.Distance, 3);
        Assert.Equal(new Vector3(-1, 1, 0), info.Point, new Vec3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitX, info.Normal, new Vec3Comparer(1e-3f));
    }

    [Fact]
    public void The_nearest_collider_wins_and_max_distance_limits_the_ray()
    {
        var world = TestWorld.Create();
        // Placed before the nearer box, so returning the first collider created would fail the
        // test.
        Sphere("far", new Vector3(0, 1, 8));
        var near = Box("near", new Vector3(0, 1, 4), Vector3.One);

        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(near, hit.Collider);
        // The box's front face is at z = 3.5, just beyond a limit of 3.
        Assert.False(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out _, 3f));
    }

    [Fact]
    public void A_downward_ray_hits_the_ground_plane_unless_the_mask_leaves_its_layer_out()
    {
        var world = TestWorld.Create();
        var physics = world.GetModule<PhysicsWorld>();
        physics.GroundHeight = 0.5f;

        Assert.True(Physics.Raycast(new Vector3(2, 10, 3), new Vector3(0, -1, 0), out var hit));
        Assert.True(hit.IsGround);
        Assert.Equal(new Vector3(2, 0.5f, 3), hit.Point);
        // From y = 10 down to the ground at 0.5 is 9.5.
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(Physics.Raycast(new Vector3(2, 10, 3), new Vector3(0, -1, 0), out _, 100f, LayerMask.FromLayers(7)));
        Assert.False(Physics.Raycast(new Vector3(2, 10, 3), Vector3.UnitY, out _));
    }

    [Fact]
    public void Rays_skip_colliders_they_start_in_and_layers_outside_the_mask()
    {
        var world = TestWorld.Create();
        // With the ground off, only colliders can answer the ray.
        world.GetModule<PhysicsWorld>().GroundEnabled = false;
        Sphere("around", Vector3.Zero, radius: 2f);
        // This box stands in front of the expected one, and the cast passes no mask, so the
        // default mask has to leave this layer out.
        Box("ignored", new Vector3(0, 0, 5), Vector3.One, layer: Layers.IgnoreRaycast);
        var behind = Box("behind", new Vector3(0, 0, 8), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(behind, hit.Collider);
    }
}

internal sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance count as equal but may differ in their bits, so only a constant
    /// hash gives equal values equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

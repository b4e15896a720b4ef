/*
 * Changes layers, trigger flags, bodies, parents, cell size and poses between physics steps and
 * checks that exactly the right enter and exit calls follow. The usual pattern is to step once to
 * settle the contacts, make one change, step again and compare the whole call list, so a missed
 * call and a repeated one both fail. A randomised crowd test compares the live counts with a
 * direct check of all pairs. The last test reads a collider's bounds between two changes, so that
 * a pose remembered from that read would show up.
 */
using System.Numerics;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Shoreline.Engine.Tests.PhysicsTests;

/// <summary>
/// Pairs whose colliders stand still are not tested again each step, so everything else that can
/// change whether they touch must still reach them.
/// </summary>
public class StillPairTests
{
    [Fact]
    public void Layer_matrix_changes_reach_pairs_that_never_move()
    {
        var world = TestWorld.Create();
        var physics = world.GetModule<PhysicsWorld>();
        // Ignored before the first step, so the overlapping pair starts out with no enter.
        physics.IgnoreLayerCollision(8, 9);
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, layer: 8);
        Sphere("still", Vector3.Zero, layer: 9);
        var log = zone.Log();
        world.StepPhysics();
        Assert.Empty(log.Calls);

        // Neither collider moves from here on; each flip of the matrix must by itself produce one
        // enter or one exit.
        physics.IgnoreLayerCollision(8, 9, ignore: false);
        world.StepPhysics();
        physics.IgnoreLayerCollision(8, 9);
        world.StepPhysics();
        physics.IgnoreLayerCollision(8, 9, ignore: false);
        world.StepPhysics();

        Assert.Equal(["enter:still", "exit:still", "enter:still"], log.Calls);
    }

    [Fact]
    public void A_still_collider_turned_into_a_trigger_and_back_enters_and_exits()
    {
        var world = TestWorld.Create();
        var box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        Sphere("ball", Vector3.Zero);
        var log = box.Log();
        world.StepPhysics();
        // Two solid colliders overlap without any callback, since a pair needs at least one
        // trigger to report.
        Assert.Empty(log.Calls);

        box.IsTrigger = true;
        world.StepPhysics();
        // A second step with nothing changed shows that the enter is not sent again.
        world.StepPhysics();
        box.IsTrigger = false;
        world.StepPhysics();

        Assert.Equal(["enter:ball", "exit:ball"], log.Calls);
    }

    public enum BodyKind { Rigidbody, CharacterBody }

    [Theory]
    [InlineData(BodyKind.Rigidbody)]
    [InlineData(BodyKind.CharacterBody)]
    public void A_body_added_later_stops_its_parts_touching_and_removing_it_lets_them_touch_again(BodyKind kind)
    {
        var world = TestWorld.Create();
        var cart = new GameObject("cart");
        var sensor = Sphere("sensor", Vector3.Zero, radius: 1f, trigger: true);
        // The wheel's centre is 0.5 from the sensor's, well inside the combined radii of 1.5, so
        // only the grouping under one body can keep them apart.
        var wheel = Sphere("wheel", new Vector3(0.5f, 0, 0));
        sensor.Transform.SetParent(cart.Transform);
        wheel.Transform.SetParent(cart.Transform);
        var log = sensor.Log();
        world.StepPhysics();
        Assert.Equal(["enter:wheel"], log.Calls);

        // The body goes on the common parent, which makes sensor and wheel parts of one body and
        // must end their contact though neither moved.
        Component body = kind == BodyKind.Rigidbody ? cart.AddComponent<Rigidbody>() : cart.AddComponent<CharacterBody>();
        world.StepPhysics();
        Assert.Equal(["enter:wheel", "exit:wheel"], log.Calls);

        EngineObject.Destroy(body);
        world.StepPhysics();
        // The extra step would reveal an enter that is repeated after the contact comes back.
        world.StepPhysics();
        Assert.Equal(["enter:wheel", "exit:wheel", "enter:wheel"], log.Calls);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Reparenting_in_or_out_of_a_body_without_moving_changes_what_touches()
    {
        var world = TestWorld.Create();
        var cart = new GameObject("cart");
        cart.AddComponent<Rigidbody>();
        var wheel = Sphere("wheel", new Vector3(0.5f, 0, 0));
        wheel.Transform.SetParent(cart.Transform);
        // The sensor hangs one level down, so the grandparent's body is what groups it.
        var mount = new GameObject("mount");
        mount.Transform.SetParent(cart.Transform);
        var sensor = Sphere("sensor", Vector3.Zero, radius: 1f, trigger: true);
        sensor.Transform.SetParent(mount.Transform);
        var log = sensor.Log();
        world.StepPhysics();
        Assert.Empty(log.Calls);

        // Detaching the mount takes the sensor out of the cart's body while its world position
        // stays the same.
        mount.Transform.SetParent(null);
        world.StepPhysics();
        Assert.Equal(["enter:wheel"], log.Calls);

        mount.Transform.SetParent(cart.Transform);
        world.StepPhysics();
        Assert.Equal(["enter:wheel", "exit:wheel"], log.Calls);
        // Confirms that the sensor never left the origin, so the calls came from the changed
        // grouping and not from movement.
        Assert.Equal(Vector3.Zero, sensor.Transform.Position);
    }

    [Fact]
    public void Changing_the_cell_size_keeps_contacts_without_repeating_enters()
    {
        var world = TestWorld.Create();
        var physics = world.GetModule<PhysicsWorld>();
        var zone = Box("zone", Vector3.Zero, new Vector3(6, 2, 6), trigger: true);
        var walker = Sphere("walker", new Vector3(2, 0, 2));
        var log = zone.Log();
        world.StepPhysics();

        // A new cell size must neither drop the existing contact nor report it as a new one.
        physics.CellSize = 1f;
        world.StepPhysics();
        Assert.Equal(["enter:walker"], log.Calls);

        // The exit shows that the contact is still tracked after the cell size changed, not merely
        // kept in the log.
        walker.Transform.Position = new Vector3(20, 0, 0);
        world.StepPhysics();
        Assert.Equal(["enter:walker", "exit:walker"], log.Calls);
    }

    [Fact]
    public void A_crowd_of_still_and_moving_colliders_matches_a_brute_force_count_every_step()
    {
        var world = TestWorld.Create();
        // The fixed seed makes a failing round repeatable.
        var rnd = new Random(11);
        var all = new List<Collider> { Box("zone", Vector3.Zero, new Vector3(8, 2, 8), trigger: true) };
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3(rnd.Next(-6, 7), 0, rnd.Next(-6, 7));
            // Every third sphere is a trigger, and radii are 0.5, 1 or 1.5, so the crowd mixes
            // trigger and solid pairs of different sizes.
            all.Add(Sphere((i % 3 == 0 ? "t" : "s") + i, at, radius: 0.5f + rnd.Next(3) * 0.5f, trigger: i % 3 == 0));
        }
        foreach (var c in all) c.Log();

        for (int round = 0; round < 30; round++)
        {
            // A few move each step, the rest stand still; some step out of the zone and back.
            for (int i = 1; i < all.Count; i++)
                if (rnd.Next(4) == 0) all[i].Transform.Position = new Vector3(rnd.Next(-8, 9), 0, rnd.Next(-8, 9));
            world.StepPhysics();
            foreach (var c in all)
            {
                // Counts the overlapping partners where at least one side is a trigger. Inside is
                // a running balance, so one lost or doubled call in an earlier round also shows up
                // here.
                int expected = 0;
                foreach (var other in all)
                    if (other != c && (c.IsTrigger || other.IsTrigger) && Overlaps(c, other)) expected++;
                Assert.Equal(expected, c.Log().Inside);
            }
        }
    }

    /// <summary>
    /// Each text selects a case in the switch below and must match it exactly; "layer changed" has
    /// no case of its own and runs the default, as a misspelt text would.
    /// </summary>
    public static TheoryData<string> Moves => ["moved after its pose was read", "its parent moved after its pose was read", "second collider on a moved object", "layer changed"];

    /// <summary>Only colliders told of a change are rebuilt, so every way a change arrives must tell them.</summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_change_after_the_shape_was_last_read_still_reaches_the_step(string move)
    {
        var world = TestWorld.Create();
        // The zone covers x from 9 to 11, so the ball is outside at 0 and at 5 and inside at 10.
        var zone = Box("zone", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true, layer: 8);
        var holder = new GameObject("holder");
        var ball = Sphere("ball", Vector3.Zero);
        ball.Transform.SetParent(holder.Transform);
        var log = zone.Log();
        world.StepPhysics();

        switch (move)
        {
            case "moved after its pose was read":
                ball.Transform.Position = new Vector3(5, 0, 0);
                // Reading the bounds at x = 5 gives the collider a chance to remember that pose;
                // if the second move did not reach it, no enter would come.
                _ = ball.Bounds;
                ball.Transform.Position = new Vector3(10, 0, 0);
                break;
            case "its parent moved after its pose was read":
                // Only the parent is moved, so the news has to travel down to the child's
                // collider.
                holder.Transform.Position = new Vector3(5, 0, 0);
                _ = ball.Bounds;
                holder.Transform.Position = new Vector3(10, 0, 0);
                break;
            case "second collider on a moved object":
                var second = ball.GameObject.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
                world.StepPhysics();
                _ = second.Bounds;
                ball.Transform.Position = new Vector3(10, 0, 0);
                // With the sphere disabled, only the second collider can cause the enter. It is
                // reported under the same name because both sit on one object.
                ball.Enabled = false;
                break;
            default:
                world.GetModule<PhysicsWorld>().IgnoreLayerCollision(8, 9);
                // The ball is not on layer 9 yet, so the ignored pair does not apply and it enters
                // normally.
                ball.Transform.Position = new Vector3(10, 0, 0);
                world.StepPhysics();
                Assert.Equal(["enter:ball"], log.Calls);
                _ = ball.Bounds;
                ball.GameObject.Layer = 9;
                world.StepPhysics();
                Assert.Equal(["enter:ball", "exit:ball"], log.Calls);
                // Leaves early because this case expects an exit too, which the shared check at
                // the end would reject.
                return;
        }
        world.StepPhysics();

        Assert.Equal(["enter:ball"], log.Calls);
    }

    private static bool Overlaps(Collider a, Collider b) => ShapeGeometry.Overlaps(a.Proxy.Shape, b.Proxy.Shape);
}

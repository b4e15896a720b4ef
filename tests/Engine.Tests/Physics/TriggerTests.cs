/*
 * Checks when trigger enter and exit calls are sent, to whom and how often. Tests place
 * overlapping or separate colliders, attach recorders, step the world and compare the recorded
 * calls on one or both sides. The small private components react inside the callback by disabling
 * a collider, reading a tag or throwing, to show how dispatch copes. The rule behind most cases is
 * that each enter is matched by one exit, however the contact ends. One test checks many moving
 * zones against a direct count of all pairs.
 */
using System.Numerics;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Shoreline.Engine.Tests.PhysicsTests;

public class TriggerTests
{
    [Fact]
    public void Entering_a_trigger_calls_both_objects_once_and_leaving_calls_exit()
    {
        var world = TestWorld.Create();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var walker = Sphere("walker", new Vector3(5, 0, 0));
        var zoneLog = zone.Log();
        var walkerLog = walker.Log();

        world.StepPhysics();
        Assert.Empty(zoneLog.Calls);

        walker.Transform.Position = new Vector3(0.5f, 0, 0);
        // Ten frames inside must still give a single enter, because calls mark a change of contact
        // and are not repeated while it lasts.
        world.Step(frames: 10);
        walker.Transform.Position = new Vector3(5, 0, 0);
        world.StepPhysics();

        Assert.Equal(["enter:walker", "exit:walker"], zoneLog.Calls);
        Assert.Equal(["enter:zone", "exit:zone"], walkerLog.Calls);
        Assert.Empty(world.Errors());
    }

    /// <summary>
    /// The ways a contact can end without either collider moving; the zone side is covered as well
    /// as the walker's, since both must hear the exit.
    /// </summary>
    public enum Leave { DisableCollider, DeactivateObject, DestroyObject, DisableZone, DeactivateZone }

    [Theory]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DeactivateObject)]
    [InlineData(Leave.DestroyObject)]
    [InlineData(Leave.DisableZone)]
    [InlineData(Leave.DeactivateZone)]
    public void Leaving_the_world_while_inside_sends_the_exit_to_both_sides(Leave how)
    {
        var world = TestWorld.Create();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var walker = Sphere("walker", Vector3.Zero);
        var zoneLog = zone.Log();
        var walkerLog = walker.Log();
        world.StepPhysics();
        Assert.Equal(1, zoneLog.Inside);

        switch (how)
        {
            case Leave.DisableCollider: walker.Enabled = false; break;
            case Leave.DeactivateObject: walker.GameObject.SetActive(false); break;
            // Only destruction is given a frame before the checks. The other cases expect the exit
            // as soon as the state is changed, without a step.
            case Leave.DestroyObject: EngineObject.Destroy(walker.GameObject); world.Step(frames: 1); break;
            case Leave.DisableZone: zone.Enabled = false; break;
            case Leave.DeactivateZone: zone.GameObject.SetActive(false); break;
        }

        Assert.Equal(0, zoneLog.Inside);
        // The walker's recorder must get its exit even when its own object was the one deactivated
        // or destroyed.
        Assert.Equal(0, walkerLog.Inside);
        Assert.Equal("exit:walker", zoneLog.Calls[^1]);
        Assert.Equal("exit:zone", walkerLog.Calls[^1]);

        // Nothing more arrives later, and coming back enters again exactly once.
        world.StepPhysics();
        // One enter and one exit; a third entry would mean the exit was sent again by the next
        // step.
        Assert.Equal(2, zoneLog.Calls.Count);
        if (how is Leave.DisableCollider) walker.Enabled = true;
        if (how is Leave.DeactivateObject) walker.GameObject.SetActive(true);
        if (how is Leave.DisableZone) zone.Enabled = true;
        if (how is Leave.DeactivateZone) zone.GameObject.SetActive(true);
        world.StepPhysics();
        // A destroyed walker cannot come back, so its zone stays at 0, while every other case
        // returns to one contact.
        Assert.Equal(how == Leave.DestroyObject ? 0 : 1, zoneLog.Inside);
    }

    [Fact]
    public void A_callback_that_disables_the_other_side_during_enter_keeps_counts_balanced()
    {
        var world = TestWorld.Create();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var a = Sphere("a", Vector3.Zero);
        var b = Sphere("b", new Vector3(0.2f, 0, 0));
        // Both spheres overlap the zone in the same step, so the enter for a disables b while b's
        // own pair is still waiting to be reported.
        zone.GameObject.AddComponent<DisableOnEnter>().Target = b;
        var log = zone.Log();
        var logB = b.Log();

        world.StepPhysics();

        // a entered; b was disabled by a's enter before its own enter went out, so b never entered.
        Assert.Equal(1, log.Inside);
        // An exit without an earlier enter would push Inside below the true count, so a pair that
        // was never announced must end silently.
        Assert.DoesNotContain("exit:b", log.Calls);
        Assert.Empty(logB.Calls);
    }

    private sealed class DisableOnEnter : Component
    {
        public Collider? Target;

        protected internal override void OnTriggerEnter(Component other)
        {
            // Runs for any collider that enters, not just the first; disabling the target again
            // changes nothing.
            if (Target is not null) Target.Enabled = false;
        }
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_touch_and_ignoring_an_existing_pair_sends_the_exit()
    {
        var world = TestWorld.Create();
        var physics = world.GetModule<PhysicsWorld>();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, layer: 8);
        var inside = Sphere("inside", Vector3.Zero, layer: 9);
        var log = zone.Log();
        // Set before the sphere on layer 10 exists, so the rule must also apply to colliders added
        // later.
        physics.IgnoreLayerCollision(8, 10);
        var ignored = Sphere("ignored", Vector3.Zero, layer: 10);

        world.StepPhysics();
        Assert.Equal(["enter:inside"], log.Calls);

        // The pair is already touching, so ignoring it has to end the contact with an exit on the
        // next step.
        physics.IgnoreLayerCollision(8, 9);
        world.StepPhysics();
        Assert.Equal(["enter:inside", "exit:inside"], log.Calls);
        // Asked with the layers in reverse order, which shows that the setting is symmetric.
        Assert.True(physics.GetIgnoreLayerCollision(9, 8));
        Assert.NotNull(ignored);
    }

    [Fact]
    public void Tags_of_the_other_collider_are_visible_to_the_receiver()
    {
        var world = TestWorld.Create();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var counter = zone.GameObject.AddComponent<PlayerCounter>();
        var player = Sphere("player", Vector3.Zero);
        player.GameObject.Tag = "Player";
        // The npc overlaps the zone as well, so a count of 1 shows that the tag was read from the
        // collider that entered.
        Sphere("npc", Vector3.Zero);

        world.StepPhysics();

        Assert.Equal(1, counter.Players);
    }

    private sealed class PlayerCounter : Component
    {
        public int Players;
        protected internal override void OnTriggerEnter(Component other)
        {
            // The tag is read through the component handed to the callback, so that argument must
            // belong to the other object, not to the receiver.
            if (other.CompareTag("Player")) Players++;
        }
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        var world = TestWorld.Create();
        var player = new GameObject("player");
        player.AddComponent<CharacterBody>();
        var sensor = new GameObject("sensor");
        // The sensor has no body of its own; being a child of the object with the CharacterBody is
        // what makes it part of that body.
        sensor.Transform.SetParent(player.Transform);
        var sensorCollider = sensor.AddComponent<SphereCollider>();
        sensorCollider.IsTrigger = true;
        sensorCollider.Radius = 2f;
        var log = sensorCollider.Log();
        // The coin's centre is about 1.41 from the sensor's, within its radius of 2, and it stands
        // on a separate object, so it is the one contact expected.
        Sphere("coin", new Vector3(1, 1, 0));

        world.StepPhysics();

        Assert.Equal(["enter:coin"], log.Calls);
    }

    [Fact]
    public void Two_triggers_touching_report_one_pair()
    {
        var world = TestWorld.Create();
        var a = Sphere("a", Vector3.Zero, trigger: true);
        var b = Sphere("b", new Vector3(0.5f, 0, 0), trigger: true);
        var logA = a.Log();
        var logB = b.Log();
        world.StepPhysics();
        // Both sides are triggers, yet each hears one enter. Reporting the pair once from either
        // trigger's point of view would give two.
        Assert.Equal(["enter:b"], logA.Calls);
        Assert.Equal(["enter:a"], logB.Calls);
    }

    [Fact]
    public void An_exception_in_a_trigger_call_is_logged_and_the_other_side_still_hears_it()
    {
        var world = TestWorld.Create();
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        // This component throws on the zone's side, and the walker must still get its own enter.
        zone.GameObject.AddComponent<Throwing>();
        var walker = Sphere("walker", Vector3.Zero);
        var walkerLog = walker.Log();

        world.StepPhysics();

        Assert.Equal(["enter:zone"], walkerLog.Calls);
        // The log entry names both the phase and the component type, which lets a reader find the
        // failing callback.
        Assert.Contains(world.Errors(), e => e.Contains("trigger enter of Throwing"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnTriggerEnter(Component other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Shapes_follow_the_parent_pose_and_lossy_scale()
    {
        var world = TestWorld.Create();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var zoneObject = new GameObject("zone");
        // Keeping the local values leaves the zone at local scale 1, so it takes on the parent's
        // scale of 3.
        zoneObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var zone = zoneObject.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1f; // 3 m in the world
        var log = zone.Log();
        // The walker spans x from 12.7 to 12.9. With the parent at 10 the scaled zone reaches 13
        // and touches it, while an unscaled one would stop at 11.
        var walker = Sphere("walker", new Vector3(12.8f, 0, 0), radius: 0.1f);

        world.StepPhysics();
        Assert.Empty(log.Calls);

        // Only the parent moves, so the enter depends on the child's shape following it.
        parent.Transform.Position = new Vector3(10, 0, 0);
        world.StepPhysics();
        Assert.Equal(["enter:walker"], log.Calls);
        Assert.NotNull(walker);
    }

    [Fact]
    public void Many_moving_triggers_over_many_colliders_match_a_brute_force_count()
    {
        var world = TestWorld.Create();
        var rnd = new Random(3);
        var solids = new List<Collider>();
        // Boxes are 1 to 6 units wide along X, so many are much longer than they are deep.
        for (int i = 0; i < 200; i++)
            solids.Add(Box("s" + i, new Vector3(rnd.Next(-40, 40), 0, rnd.Next(-40, 40)), new Vector3(1 + rnd.Next(6), 1, 1)));
        var zones = new List<SphereCollider>();
        for (int i = 0; i < 30; i++)
            zones.Add(Sphere("z" + i, new Vector3(rnd.Next(-40, 40), 0, rnd.Next(-40, 40)), radius: 1 + rnd.Next(5), trigger: true));
        foreach (var z in zones) z.Log();

        for (int round = 0; round < 5; round++)
        {
            // Only the zones move, by up to 3 units on each axis, so contacts with still solids
            // must both begin and end over the rounds.
            foreach (var z in zones) z.Transform.Position += new Vector3(rnd.Next(-3, 4), 0, rnd.Next(-3, 4));
            world.StepPhysics();
            foreach (var z in zones)
            {
                int expected = 0;
                // Solids and other zones are counted separately because both can touch a zone.
                // Pairs of solids are left out, since they send no trigger calls.
                foreach (var s in solids) if (z.Bounds.Intersects(s.Bounds) && Touches(z, s)) expected++;
                foreach (var other in zones) if (other != z && Touches(z, other)) expected++;
                Assert.Equal(expected, z.Log().Inside);
            }
        }
    }

    private static bool Touches(Collider a, Collider b) =>
        Shoreline.Engine.Physics.ShapeGeometry.Overlaps(a.Proxy.Shape, b.Proxy.Shape);

    [Fact]
    public void A_copied_trigger_takes_part_on_its_own()
    {
        var world = TestWorld.Create();
        var template = Box("zone", new Vector3(20, 0, 0), new Vector3(2, 2, 2), trigger: true);
        // Added before copying, so the copy arrives with a recorder of its own.
        template.Log();
        // The template stays 20 units away, so only the copy at the origin can meet the walker.
        var copy = GameObject.Instantiate(template, Vector3.Zero, System.Numerics.Quaternion.Identity);
        var walker = Sphere("walker", Vector3.Zero);
        var walkerLog = walker.Log();

        world.StepPhysics();

        Assert.True(copy.IsTrigger);
        Assert.Equal(["enter:zone"], walkerLog.Calls);
        Assert.Equal(["enter:walker"], copy.GetComponent<TriggerLog>()!.Calls);
        // An empty log on the template shows that the copy's contact was not reported to the
        // object it came from.
        Assert.Empty(template.GetComponent<TriggerLog>()!.Calls);
    }
}

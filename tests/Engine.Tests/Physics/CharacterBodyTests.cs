/*
 * Checks how a character body moves: falling, sliding along walls, climbing low ledges and passing
 * through triggers. Tests place bodies and boxes in a new world, then either let a Walker call
 * SimpleMove each frame or call Move directly. A body's position is at its feet, so standing on
 * the ground means y 0. With radius 0.5, a body stops with its centre half a unit from a wall.
 */
using System.Numerics;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Shoreline.Engine.Tests.PhysicsTests;

public class CharacterBodyTests
{
    private static CharacterBody Body(Vector3 position)
    {
        var go = new GameObject("body");
        go.Transform.Position = position;
        var body = go.AddComponent<CharacterBody>();
        body.Radius = 0.5f;
        body.Height = 2f;
        return body;
    }

    /// <summary>Calls SimpleMove every frame with a fixed speed.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Speed;
        /// <summary>
        /// Needs a CharacterBody on the same object. Speed holds no fall speed; SimpleMove adds
        /// gravity itself, so a Walker left at zero speed still falls.
        /// </summary>
        protected internal override void Update() => GetComponent<CharacterBody>()!.SimpleMove(Speed);
    }

    [Fact]
    public void Gravity_brings_a_body_down_onto_the_ground_where_it_is_grounded()
    {
        var world = TestWorld.Create();
        var body = Body(new Vector3(0, 3, 0));
        body.GameObject.AddComponent<Walker>();

        world.Step(frames: 10);
        // Checked while the body is still in the air, so the grounded state below must come from
        // landing.
        Assert.False(body.IsGrounded);
        world.StepSeconds(2f);

        Assert.True(body.IsGrounded);
        Assert.Equal(0f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        var world = TestWorld.Create();
        // Wall face at z = 2.
        Box("wall", new Vector3(0, 1, 3), new Vector3(40, 2, 2));
        var body = Body(new Vector3(0, 0, 0));
        body.GameObject.AddComponent<Walker>().Speed = new Vector3(2, 0, 2);

        world.StepSeconds(3f);

        var p = body.Transform.Position;
        // The wall face at 2 less the radius 0.5 stops the centre near z 1.5.
        Assert.InRange(p.Z, 1.45f, 1.51f);
        // Three seconds at 2 per second is 6 units; the wall must take only the part of the motion
        // that points into it.
        Assert.InRange(p.X, 5.5f, 6.1f);
        Assert.True(body.IsGrounded);
        Assert.True((body.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void A_low_ledge_is_climbed_and_a_tall_one_blocks()
    {
        var world = TestWorld.Create();
        // The step's top is at y 0.2 and the wall's at y 1. Both begin at x 1, and the two lanes
        // lie 6 units apart in z, so the bodies do not meet.
        Box("step", new Vector3(2, 0.1f, 0), new Vector3(2, 0.2f, 4));
        Box("wall", new Vector3(2, 0.5f, 6), new Vector3(2, 1f, 4));
        var climber = Body(new Vector3(0, 0, 0));
        climber.GameObject.AddComponent<Walker>().Speed = new Vector3(1, 0, 0);
        var blocked = Body(new Vector3(0, 0, 6));
        blocked.GameObject.AddComponent<Walker>().Speed = new Vector3(1, 0, 0);

        world.StepSeconds(2f);

        // After 2 seconds at speed 1 the climber is near x 2, on top of the step.
        Assert.InRange(climber.Transform.Position.Y, 0.19f, 0.25f);
        Assert.True(climber.IsGrounded);
        // The wall starts at x 1, so the centre stops near 0.5.
        Assert.InRange(blocked.Transform.Position.X, 0.45f, 0.51f);
        Assert.Equal(0f, blocked.Transform.Position.Y, 3);
    }

    [Fact]
    public void Triggers_ignore_for_movement_but_see_the_body_and_disabled_bodies_do_not_move()
    {
        var world = TestWorld.Create();
        var zone = Box("zone", new Vector3(1, 1, 0), new Vector3(1, 2, 1), trigger: true);
        var log = zone.Log();
        var body = Body(Vector3.Zero);

        // The zone covers x 0.5 to 1.5, so a full move to x 1 ends inside it without being
        // stopped.
        body.Move(new Vector3(1, 0, 0));
        // The enter call is expected once physics has stepped after the move.
        world.StepPhysics();
        Assert.Equal(1f, body.Transform.Position.X, 4);
        Assert.Equal(["enter:body"], log.Calls);

        body.Enabled = false;
        Assert.Equal(CollisionFlags.None, body.Move(new Vector3(5, 0, 0)));
        Assert.Equal(1f, body.Transform.Position.X, 4);
        // Disabling the body must also take it out of the trigger, with no further physics step.
        Assert.Equal(0, log.Inside);
    }
}

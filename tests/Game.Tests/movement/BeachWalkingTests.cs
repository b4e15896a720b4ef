/*
 * Walks the level's player across the sand with scripted keys and checks the results: position,
 * facing, animation and memory use. Every test starts from a new level from BeachWalk.Level, holds
 * or releases keys and steps the world for a set time.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.BeachWalk;

namespace Shoreline.Game.Tests.Movement;

public class BeachWalkingTests
{
    [Fact]
    public void Holding_up_walks_away_from_the_camera_until_the_waterline_stops_the_player()
    {
        var (world, input, player) = Level();
        input.HoldKey(Key.W);
        world.StepSeconds(1f);
        Assert.InRange(player.Position.Z, 3f, 5f); // about 4.5 m a second
        Assert.InRange(player.Position.X, -0.1f, 0.1f);

        // Seven seconds at about 4.5 m a second would be over 30 m in the open, so the final
        // position shows whether the waterline holds. The player must end within a metre of it, on
        // the near side and still grounded.
        world.StepSeconds(6f);
        float edge = Level1.Sand.Waterline;
        Assert.InRange(player.Position.Z, edge - 1f, edge);
        Assert.True(player.GetComponent<CharacterBody>()!.IsGrounded);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_look_turns_to_the_motion_and_the_animator_walks_then_stands()
    {
        var (world, input, player) = Level();
        var look = player.Find("Character")!;
        var animator = look.GameObject.GetComponent<Shoreline.Engine.Animation.Animator>()!;
        input.HoldKey(Key.D);
        world.StepSeconds(0.5f);
        // D must turn the look to the world's X axis within half a second.
        Assert.True(Vector3.Distance(Vector3.UnitX, look.Forward) < 0.05f);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);

        input.ReleaseKey(Key.D);
        world.StepSeconds(0.2f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_walking_frame_allocates_nothing()
    {
        var (world, input, _) = Level();
        // Walk a small square: up, right, down, left, half a second each.
        void Square()
        {
            foreach (var key in new[] { Key.W, Key.D, Key.S, Key.A })
            {
                input.HoldKey(key);
                world.Step(frames: 30);
                input.ReleaseKey(key);
            }
        }
        Square();
        Square(); // past first-use growth of the physics and navigation buffers
        // The counter covers this thread only. The keys are repeated by hand below because Square
        // creates an array on each call, which would be counted too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(frames: 1);
        input.HoldKey(Key.W);
        world.Step(frames: 30);
        input.ReleaseKey(Key.W);
        input.HoldKey(Key.D);
        world.Step(frames: 30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

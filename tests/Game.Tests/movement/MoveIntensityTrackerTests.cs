/*
 * Checks the tracker that reports how hard a character is walking, where 1 means its full base
 * speed. For a direction-driven walker the figure follows the intensity it was given; for an agent
 * it follows the speed really reached, so a standing agent reads zero.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class MoveIntensityTrackerTests
{
    private readonly World _world = TestWorld.Create();

    [Fact]
    public void The_tracker_reads_how_hard_a_direction_driven_character_walks()
    {
        var walker = Walker(Vector3.Zero, speed: 4f);
        var tracker = walker.GameObject.AddComponent<CharacterMoveIntensityTracker>();
        Assert.False(tracker.IsMoving);
        walker.MoveIntensity = 0.25f;
        // Read without stepping a frame, so the tracker must follow the walker's current value and
        // not one stored at an update.
        Assert.Equal(0.25f, tracker.MoveIntensity);
        Assert.True(tracker.IsMoving);
    }

    [Fact]
    public void The_tracker_reads_the_real_pace_of_an_agent()
    {
        Ground();
        var agent = Agent(Vector3.Zero, speed: 4f);
        MoveIntensitySource tracker = agent.GameObject.AddComponent<CharacterMoveIntensityTracker>();
        _world.Step(frames: 1);
        Assert.Equal(0f, tracker.MoveIntensity); // standing, though its intensity is 1

        agent.SetDestination(new Vector3(0f, 0f, 10f), null);
        _world.StepSeconds(1f);
        // After one second the agent is at its full 4 units a second and has most of the 10 units
        // still ahead, so it is not yet slowing down.
        Assert.Equal(1f, tracker.MoveIntensity, 2);
    }

    [Fact]
    public void A_character_without_a_base_speed_is_not_moving()
    {
        var walker = Walker(Vector3.Zero, speed: 0f);
        var tracker = walker.GameObject.AddComponent<CharacterMoveIntensityTracker>();
        walker.MoveIntensity = 1f;
        // A base speed of 0 leaves nothing to measure a share against; the answer has to be a
        // plain 0 even at full intensity.
        Assert.Equal(0f, tracker.MoveIntensity);
    }
}

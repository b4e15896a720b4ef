/*
 * Tests that a door opens away from the side it is entered from, waits out its delay after the
 * last exit, and copes with an entry during that wait or during the closing swing. The constructor
 * builds a world, a leaf hinged under the door and a trigger in the doorway. Tests then teleport a
 * walker in or out, step the world so the trigger notices, and read the leaf's angle.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Beach;

/// <summary>A door at the origin facing +Z with its doorway trigger; walkers come from either side.</summary>
public class DoorTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists by the time the
    /// door's objects are created.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    private readonly Transform _leaf;
    private readonly DoorController _door;

    public DoorTests() : this(closeDelay: 2f)
    {
    }

    /// <summary>
    /// Private because xUnit accepts a single public constructor on a test class. Tests that need
    /// another delay come here through WithCloseDelay.
    /// </summary>
    private DoorTests(float closeDelay)
    {
        var go = new GameObject("door");
        var leafObject = new GameObject("leaf");
        leafObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        _leaf = leafObject.Transform;
        var doorway = BeachFixture.Zone<TriggerCounter>("doorway", Vector3.Zero, t => t._triggerType = SimpleTrigger.TriggerType.Layer);
        _door = go.AddComponent<DoorController>(d =>
        {
            d._triggerCounter = doorway;
            d._doorTransform = _leaf;
            d._closeDelay = closeDelay;
        });
    }

    private static DoorTests WithCloseDelay(float delay) => new(delay);

    /// <summary>The leaf's turn about the vertical, -180..180 degrees.</summary>
    private float Yaw
    {
        get
        {
            // A turn of 270 degrees becomes -90, so the two opening directions differ in sign.
            float y = MathUtil.ToEuler(_leaf.LocalRotation).Y;
            return y > 180f ? y - 360f : y;
        }
    }

    private GameObject Walker(Vector3 at) => BeachFixture.Body("walker", at);

    [Theory]
    [InlineData(-3f, 90f)]
    [InlineData(3f, -90f)]
    public void The_door_swings_away_from_whoever_steps_in_first(float fromZ, float expectedYaw)
    {
        var walker = Walker(new Vector3(0f, 0f, fromZ));
        // The walker is first seen outside, so the move below is a true entry. Scaling by 0.1
        // keeps its side: -3 becomes -0.3.
        _world.Step(frames: 2);
        walker.Transform.Position = new Vector3(0f, 0f, fromZ * 0.1f);
        _world.StepSeconds(0.6f);

        Assert.True(_door.IsOpen);
        Assert.Equal(expectedYaw, Yaw, 1);
    }

    /// <summary>
    /// IsClosing is already true while the delay runs, 1.5 s into the 2 s. The return cancels it:
    /// one more second passes the old deadline and the door is still open, at 90 and not swung anew
    /// for the other side. The last wait covers the 2 s delay plus 0.6 s of swing.
    /// </summary>
    [Fact]
    public void It_closes_two_seconds_after_the_last_one_left_unless_someone_comes_in_meanwhile()
    {
        var walker = Walker(new Vector3(0f, 0f, -0.3f));
        _world.StepSeconds(0.6f);
        walker.Transform.Position = new Vector3(0f, 0f, 5f);
        _world.StepSeconds(1.5f);
        Assert.True(_door.IsClosing);

        walker.Transform.Position = new Vector3(0f, 0f, 0.3f);
        _world.StepSeconds(1f);
        Assert.False(_door.IsClosing);
        Assert.True(_door.IsOpen);
        Assert.Equal(90f, Yaw, 1);

        walker.Transform.Position = new Vector3(0f, 0f, 5f);
        _world.StepSeconds(2.6f);
        Assert.False(_door.IsOpen);
        Assert.Equal(0f, Yaw, 1);
    }

    [Fact]
    public void With_no_close_delay_it_starts_closing_in_the_frame_of_the_last_exit_and_an_entry_while_closing_adds_the_angle_to_where_it_is()
    {
        // This is a second fixture with its own world, so everything below goes through t and not
        // through this instance's fields.
        var t = WithCloseDelay(0f);
        var walker = t.Walker(new Vector3(0f, 0f, -0.3f));
        t._world.StepSeconds(0.6f);
        walker.Transform.Position = new Vector3(0f, 0f, -5f);
        t._world.Step(frames: 2);
        Assert.False(t._door.IsOpen);

        t._world.StepSeconds(0.2f);
        float midway = t.Yaw;
        Assert.InRange(midway, 10f, 85f);
        walker.Transform.Position = new Vector3(0f, 0f, -0.3f);
        t._world.StepSeconds(0.6f);

        Assert.True(t._door.IsOpen);
        // The 90 degrees are added to the angle at entry: from 50 the leaf ends near 140. With
        // midway at most 85 the upper bound is 180, so Yaw does not wrap to a negative value.
        Assert.InRange(t.Yaw, midway + 80f, midway + 95f);
    }
}

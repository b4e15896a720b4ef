/*
 * Checks how a carried pile leans. While the walker moves, the shift source builds a multiplier
 * frame by frame; when the walker stops, the source writes the lean to a joint and from then on
 * derives the multiplier from the joint's Y. Other tests cover the column that applies a shift to
 * its resting objects and the spring that returns the joint to zero. Most set-up goes through a
 * hand-set intensity, so the numbers follow from the frame count.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

/// <summary>The sway of a carried pile while its carrier walks and after it stops.</summary>
public class ShiftTests
{
    private readonly World _world = NewWorld();

    private (ObjectStackShiftSource Source, HandIntensity Walker, Transform Joint) Carrier()
    {
        var walker = new GameObject("carrier").AddComponent<HandIntensity>();
        var joint = new GameObject("joint").Transform;
        // Starts the joint away from rest so that the zero asserted after the first frame shows
        // that the source resets it.
        joint.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var source = walker.GameObject.AddComponent<ObjectStackShiftSource>(s =>
        {
            s._shiftIntensitySource = walker;
            s._shiftJoint = joint;
        });
        _world.Step(frames: 1);
        return (source, walker, joint);
    }

    [Fact]
    public void A_carrier_that_stops_after_a_lean_of_0_6_hands_it_to_the_joint_once_then_follows_the_joint()
    {
        var (source, walker, joint) = Carrier();
        Assert.Equal(Vector3.Zero, joint.LocalPosition);

        // At full intensity the lean builds by one frame time per frame: 0.6 after 36 frames.
        walker.Intensity = 1f;
        _world.Step(frames: 36);
        Assert.Equal(0.6f, source._shiftMultiplier, 3);
        Assert.True(source.IsMoving);

        walker.Intensity = 0f;
        // In the frame of the stop the lean of 0.6 goes to the joint, and the multiplier reads 0.1
        // above the joint: 0.6 gives 0.7, and 0.2 below gives 0.3.
        _world.Step(frames: 1);
        Assert.Equal(0.6f, joint.LocalPosition.Y, 3);
        Assert.Equal(0.7f, source._shiftMultiplier, 3);

        // Moves the joint by hand as a spring would. A second hand-over would overwrite the 0.2.
        joint.LocalPosition = new Vector3(0f, 0.2f, 0f);
        _world.Step(frames: 1);

        Assert.Equal(0.2f, joint.LocalPosition.Y, 5);
        Assert.Equal(0.3f, source._shiftMultiplier, 3);
        Assert.Equal(0.9f, source.GetShiftAmount(10f), 3);
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 1f)]
    public void Walking_below_half_intensity_lets_the_lean_decay_and_above_builds_it_up_to_1(float intensity, float leanAfterOneSecond)
    {
        var (source, walker, _) = Carrier();
        walker.Intensity = 1f;
        // Uncapped, 1.5 s at full intensity would give 1.5. The lean stops at 1, so losing 0.5 in
        // the next second at intensity 0.25 ends at 0.5, and at 0.75 it stays at 1.
        _world.StepSeconds(1.5f);

        walker.Intensity = intensity;
        _world.StepSeconds(1f);

        Assert.Equal(leanAfterOneSecond, source._shiftMultiplier, 2);
    }

    [Fact]
    public void A_source_with_no_walker_does_nothing()
    {
        var joint = new GameObject("joint").Transform;
        var source = new GameObject("carrier").AddComponent<ObjectStackShiftSource>(s => s._shiftJoint = joint);
        _world.Step(frames: 30);

        Assert.Equal(0f, source.GetShiftAmount(5f));
        Assert.False(source.IsMoving);
    }

    [Fact]
    public void A_swaying_column_leans_the_resting_objects_and_lets_a_flying_one_keep_its_flight()
    {
        SwayingTokenColumn column = null!;
        LinearShift shift = null!;
        _world.Scenes.LoadSceneNow("level", _ =>
        {
            column = Stack<SwayingTokenColumn>(c => c._receiveAnimationSettings = Glide(0.5f));
            // The shift joins the column's own game object after the column, so the column must
            // find it later than its own AddComponent call.
            shift = column.GameObject.AddComponent<LinearShift>();
        });
        var resting = Tokens(3);
        column.InitializeWithObjects(resting);
        var flying = Token("flying", new Vector3(0f, 0f, 6f));
        column.ReceiveObject(flying);

        _world.Step(frames: 6);

        // The lean is 0.1 per unit of height along negative Z, and slot i is at height i, so
        // object 2 rests at -0.2 from its slot. The flying token is a fifth of the way through its
        // 0.5 s flight and must not be pulled to its slot yet.
        for (int i = 0; i < 3; i++) Near(column.GetObjectPosition(i) + new Vector3(0f, 0f, -0.1f * i), resting[i].Transform.LocalPosition);
        Assert.True(flying.Transform.LocalPosition.Z > 3f);

        // With the shift at zero the resting objects must return exactly to their slots, which
        // fails if leans add up from frame to frame. The 0.5 s also lets the flight end.
        shift.PerHeight = 0f;
        _world.StepSeconds(0.5f);
        Near(column.GetObjectPosition(3), flying.Transform.LocalPosition);
        Near(column.GetObjectPosition(2), resting[2].Transform.LocalPosition);
    }

    [Fact]
    public void A_joint_spring_brings_the_handed_over_lean_back_to_rest()
    {
        var joint = new GameObject("joint").AddComponent<ShiftJointSpring>().Transform;
        joint.LocalPosition = new Vector3(0f, 0.6f, 0f);

        _world.StepSeconds(0.3f);
        Assert.True(joint.LocalPosition.Y < 0.3f);
        _world.StepSeconds(3f);

        // Compared without a tolerance: the spring has to settle on exactly zero, not just come
        // close to it.
        Assert.Equal(0f, joint.LocalPosition.Y);
    }
}

/*
 * Checks character poses first as plain numbers and then on a live object. CharacterPose.Compute
 * is called directly with a kind, phase, speed, time and carrying flag, and its joint angles are
 * read in degrees. The later tests attach an Animator, with or without a rig and poser, in a test
 * world and step frames, so that parameter, state and limb rotation are tested as one chain.
 */
using System.Numerics;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Animation;

public class CharacterPoseTests
{
    [Theory]
    // speed, phase, expected left-leg swing (degrees, forward positive)
    [InlineData(4.5f, 0.25f, CharacterPose.MaxLegSwing)]
    [InlineData(4.5f, 0.75f, -CharacterPose.MaxLegSwing)]
    [InlineData(2.25f, 0.25f, CharacterPose.MaxLegSwing / 2f)]
    [InlineData(0f, 0.25f, 0f)]
    public void The_walk_swing_follows_phase_and_speed_with_the_legs_opposed(float speed, float phase, float leftLeg)
    {
        var f = CharacterPose.Compute(PoseKind.Walk, phase, speed, time: 0f, carrying: false);
        Assert.Equal(leftLeg, f.LegLeftEuler.X, 2);
        Assert.Equal(-leftLeg, f.LegRightEuler.X, 2);
        // Only the opposition of the arms is checked, so their amplitude can change without
        // touching the rows.
        Assert.Equal(-f.ArmLeftEuler.X, f.ArmRightEuler.X, 2);
    }

    [Theory]
    [InlineData(PoseKind.Idle)]
    [InlineData(PoseKind.Walk)]
    public void Carrying_holds_both_arms_forward_whatever_the_legs_do(PoseKind kind)
    {
        var f = CharacterPose.Compute(kind, 0.3f, 4f, 1f, carrying: true);
        Assert.True(f.ArmLeftEuler.X < -60f && f.ArmRightEuler.X < -60f);
    }

    [Fact]
    public void Surfing_crouches_with_the_arms_out()
    {
        var f = CharacterPose.Compute(PoseKind.Surf, 0f, 0f, 0f, carrying: false);
        Assert.True(f.BodyOffset.Y < -0.1f);
        Assert.True(f.ArmLeftEuler.Z < -45f && f.ArmRightEuler.Z > 45f);
    }

    [Fact]
    public void The_poser_moves_limbs_from_their_rest_pose_and_never_drifts()
    {
        var world = TestWorld.Create();
        var go = new GameObject("c");
        // The object stays inactive until rig, animator and poser are all attached, so activation
        // finds a complete character.
        go.SetActive(false);
        var leg = new GameObject("leg").Transform;
        leg.SetParent(go.Transform, false);
        leg.LocalPosition = new Vector3(0.2f, 0.5f, 0f);
        var controller = new AnimatorController();
        controller.AddFloat("Speed");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle");
        layer.AddState("Walk").WithSpeed(1f);
        layer.AddTransition("Idle", "Walk").Greater("Speed", 0.1f);
        layer.AddTransition("Walk", "Idle").Less("Speed", 0.1f);
        go.AddComponent<CharacterRig>(r => r.LegLeft = leg);
        var animator = go.AddComponent<Animator>();
        go.AddComponent<CharacterPoser>();
        go.SetActive(true);
        animator.Controller = controller;

        animator.SetFloat("Speed", 4.5f);
        world.Step(frames: 15); // a quarter cycle into the walk
        Assert.True(MathUtil.Angle(Quaternion.Identity, leg.LocalRotation) > 10f);

        animator.SetFloat("Speed", 0f);
        // The transitions have no duration, so three frames are enough to drop the walk pose
        // without a fade.
        world.Step(frames: 3);
        Assert.True(MathUtil.Angle(Quaternion.Identity, leg.LocalRotation) < 0.5f);
        // The rest position is not the origin, so a poser that overwrote it or added offsets frame
        // after frame would fail here.
        Assert.Equal(new Vector3(0.2f, 0.5f, 0f), leg.LocalPosition);
    }

    [Fact]
    public void An_animator_can_be_given_its_controller_before_it_is_added()
    {
        var world = TestWorld.Create();
        var controller = new AnimatorController();
        controller.AddFloat("Speed");
        controller.AddLayer("Base").AddState("Idle");
        // The callback sets the controller before the component joins the object, the reverse of
        // the order in the test above.
        var animator = new GameObject("c").AddComponent<Animator>(a => a.Controller = controller);
        world.Step(frames: 2);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.Empty(world.Errors());
    }
}

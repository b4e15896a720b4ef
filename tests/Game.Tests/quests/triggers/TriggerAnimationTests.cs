/*
 * Checks how two animation components scale a visual when visitors enter and leave a trigger.
 * InteractionTriggerAnimation is tested with its default scales, SimpleTriggerAnimator with
 * explicit settings and a visitor count. Tests walk bodies in or out, step past the tween's
 * duration and compare the scale. The animator gets a frame to start listening before visitors
 * come, except in the last test, which is about an enter that arrives too early.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;
using TriggerType = SimpleTrigger.TriggerType;

namespace Shoreline.Game.Tests.Quests.Triggers;

public class TriggerAnimationTests
{
    private static (SimpleTrigger Trigger, Transform Visual) ZoneWithVisual()
    {
        var trigger = Simple(TriggerType.Layer);
        var visual = new GameObject("visual").Transform;
        visual.SetParent(trigger.Transform, worldPositionStays: false);
        return (trigger, visual);
    }

    /// <summary>
    /// Compares all three axes at once, with a little slack for float tweening.
    /// </summary>
    private static void AssertScale(float expected, Transform t) =>
        Assert.True(Vector3.Distance(new Vector3(expected), t.LocalScale) < 1e-4f, $"scale {t.LocalScale}, expected {expected}");

    [Fact]
    public void The_interaction_animation_scales_up_on_enter_and_down_on_exit_with_its_defaults()
    {
        var world = NewWorld();
        var (trigger, visual) = ZoneWithVisual();
        trigger.GameObject.AddComponent<InteractionTriggerAnimation>(a =>
        {
            a._simpleTrigger = trigger;
            a._scaleTransform = visual;
        });
        var body = Body();

        world.WalkIn(body);
        // The visual starts at 1 and is on its way to 4.
        Assert.InRange(visual.LocalScale.X, 1.01f, 3.9f); // under way, not a jump
        world.StepSeconds(0.3f);
        AssertScale(4f, visual);

        world.WalkOut(body);
        world.StepSeconds(0.3f);
        AssertScale(3f, visual);

        // A quick in and out ends on the down scale.
        world.WalkIn(body);
        world.WalkOut(body);
        world.StepSeconds(0.5f);
        AssertScale(3f, visual);
    }

    private static SimpleTriggerAnimator Animator(SimpleTrigger trigger, Transform visual) =>
        trigger.GameObject.AddComponent<SimpleTriggerAnimator>(a =>
        {
            a._trigger = trigger;
            a._animatedTransform = visual;
            // A quarter of a second, so the 0.3 s steps in the tests outlast the tween.
            a._scaleUpSettings = new ObjectScaleTweenSettings { EndScale = new Vector3(2f), Duration = 0.25f };
            a._scaleDownSettings = new ObjectScaleTweenSettings { EndScale = Vector3.One, Duration = 0.25f };
        });

    [Fact]
    public void The_animator_scales_up_for_the_first_visitor_and_back_when_the_last_leaves()
    {
        var world = NewWorld();
        var (trigger, visual) = ZoneWithVisual();
        var animator = Animator(trigger, visual);
        world.Step(frames: 1);
        var a = Body("a");
        var b = Body("b");

        world.WalkIn(a);
        world.StepSeconds(0.3f);
        AssertScale(2f, visual);

        world.WalkIn(b);
        // The count goes 1, 2, 1, so the visual must stay up until b leaves too.
        world.WalkOut(a);
        world.StepSeconds(0.3f);
        AssertScale(2f, visual);
        Assert.Equal(1, animator.Count);

        world.WalkOut(b);
        world.StepSeconds(0.3f);
        AssertScale(1f, visual);

        // Scales up with nobody inside, from the call alone.
        animator.PlayCollectStartAnimation();
        world.StepSeconds(0.3f);
        AssertScale(2f, visual);
    }

    [Fact]
    public void A_visitor_inside_before_the_animator_listens_does_not_invert_it_when_leaving()
    {
        var world = NewWorld();
        world.Step(frames: 5);
        var body = Body();
        // The body waits at the zone's place before the trigger is made, so its enter comes ahead
        // of the animator's listening.
        body.Transform.Position = Vector3.Zero;
        var (trigger, visual) = ZoneWithVisual();
        var animator = Animator(trigger, visual);
        world.Step(frames: 1, deltaTime: 0.02f); // the enter arrives in this frame's physics step, before first-active

        world.WalkOut(body);
        // The leave has no counted enter to match and must not take the count to -1, or the next
        // visitor would bring it to 0 and the visual would not scale up.
        Assert.Equal(0, animator.Count);
        world.WalkIn(body);
        world.StepSeconds(0.3f);

        Assert.Equal(1, animator.Count);
        AssertScale(2f, visual);
    }
}

/*
 * Checks that a layer weight tween starts from the layer's present weight, belongs to the animator
 * and ends exactly on its goal.
 */
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class AnimatorTweenTests
{
    [Fact]
    public void A_layer_weight_tween_fades_from_the_current_weight()
    {
        var world = TestWorld.Create();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Idle");
        controller.AddLayer("Attack", defaultWeight: 0.2f).AddState("Swing");
        var animator = new GameObject("unit").AddComponent<Animator>();
        animator.Controller = controller;

        var t = animator.TweenLayerWeight(1, 1f, 0.5f).SetEase(Ease.Linear);
        Assert.Same(animator, t.Target());
        world.StepSeconds(0.25f);
        // Halfway through a linear fade from 0.2 to 1, the weight is 0.2 + 0.8 * 0.5 = 0.6;
        // starting from 0 would give 0.5.
        Assert.Equal(0.6f, animator.GetLayerWeight(1), 2);
        world.StepSeconds(0.25f);
        Assert.Equal(1f, animator.GetLayerWeight(1));
    }
}

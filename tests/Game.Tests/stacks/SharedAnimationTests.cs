/*
 * Checks the punch-scale pulse that registered holders share, and the delayed animator that
 * triggers one. A holder must be registered before Animate moves its transform; the tests then
 * step the world and compare the X scale with the expected point of the swing. Steps run at 60
 * frames a second, so six frames are 0.1 s, the peak of the swing.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Game.Tests.Stacks;

public class SharedAnimationTests
{
    private sealed class Holder(Transform transform) : ITransformHolder
    {
        public Transform Transform { get; } = transform;
    }

    private readonly World _world = StackFixture.NewWorld();
    private readonly Holder _holder = new(new GameObject("pulsed").Transform);

    // A single swing of 0.2 s, linear: the scale rises to 1.2 at 0.1 s and is back to 1 at 0.2 s.
    private static SharedPunchscaleAnimation Pulse(bool animateIfTweening = false) => new() { _animateIfTweening = animateIfTweening };

    private float Scale => _holder.Transform.LocalScale.X;

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.2f)]
    public void Animating_while_the_pulse_plays_restarts_it_only_when_allowed(bool animateIfTweening, float scaleAtTheFirstPulsesEnd)
    {
        var pulse = Pulse(animateIfTweening);
        pulse.RegisterAnimatedObject(_holder);
        pulse.Animate(_holder);
        _world.Step(frames: 6);
        Assert.Equal(1.2f, Scale, 2);

        // The second call comes at the peak. If refused, the first swing runs out to 1 after six
        // more frames; if allowed, a new swing is at 1.2 by then, measured from the resting scale
        // and not added to the current 1.2.
        pulse.Animate(_holder);
        _world.Step(frames: 6);

        Assert.Equal(scaleAtTheFirstPulsesEnd, Scale, 2);
    }

    [Fact]
    public void Registering_twice_keeps_the_first_tween_and_a_finished_pulse_plays_again()
    {
        var pulse = Pulse();
        var tweens = _world.GetModule<TweenManager>();
        pulse.RegisterAnimatedObject(_holder);
        pulse.Animate(_holder);
        _world.Step(frames: 3);

        // Registers again halfway up. The peak still falls on the sixth frame with one tween, so
        // the running swing was neither restarted nor doubled.
        pulse.RegisterAnimatedObject(_holder);
        _world.Step(frames: 3);

        Assert.Equal(1.2f, Scale, 2);
        Assert.Equal(1, tweens.CountTweensOf(_holder.Transform));
        _world.Step(frames: 20);
        Assert.Equal(1f, Scale, 4);

        pulse.Animate(_holder);
        _world.Step(frames: 6);
        Assert.Equal(1.2f, Scale, 2);
    }

    [Fact]
    public void An_unregistered_holder_is_reported_and_not_animated_and_unregistering_ends_its_tween()
    {
        var pulse = Pulse();
        pulse.RegisterAnimatedObject(_holder);
        pulse.UnregisterAnimatedObject(_holder);
        _world.Step(frames: 1);

        pulse.Animate(_holder);
        _world.Step(frames: 6);

        Assert.Equal([SharedAnimationBase.NOT_REGISTERED_ERROR], _world.Errors());
        Assert.Equal(1f, Scale);
        Assert.Equal(0, _world.GetModule<TweenManager>().CountTweensOf(_holder.Transform));
    }

    [Fact]
    public void A_delayed_animator_pulses_its_transform_after_the_delay_and_not_once_disabled()
    {
        var target = new GameObject("sign").Transform;
        var animator = new GameObject("animator").AddComponent<DelayedSharedAnimator>(a =>
        {
            a._animation = Pulse();
            a._animatedTransform = target;
            a._delay = 0.5f;
        });

        animator.Animate();
        // 0.45 s is still inside the 0.5 s delay, while 0.6 s in all is about 0.1 s into the
        // swing, near its peak.
        _world.StepSeconds(0.45f);
        Assert.Equal(Vector3.One, target.LocalScale);
        _world.StepSeconds(0.15f);
        Assert.True(target.LocalScale.X > 1.1f);

        // Lets the first swing end, then disables the animator inside the delay of the second.
        // Waiting 1 s covers that delay plus a whole 0.2 s swing.
        _world.StepSeconds(0.5f);
        animator.Animate();
        animator.Enabled = false;
        _world.StepSeconds(1f);

        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Empty(_world.Errors());
    }
}

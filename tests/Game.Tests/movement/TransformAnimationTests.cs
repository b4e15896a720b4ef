/*
 * Plays move, look and punch-scale animations on bare objects, steps the world for part or all of
 * their duration and compares the transform with the expected pose. At creates the objects and a
 * configuration callback sets each animation's fields before Play is called. Nothing moves by
 * itself between calls: time passes only through the Step methods of _world.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Game.Tests.Movement;

public class TransformAnimationTests
{
    private readonly World _world = TestWorld.Create();

    private static Transform At(string name, Vector3 position)
    {
        var t = new GameObject(name).Transform;
        t.Position = position;
        return t;
    }

    [Fact]
    public void A_move_that_ignores_height_goes_across_to_the_destination_and_keeps_its_height()
    {
        var target = At("crate", new Vector3(0f, 2f, 0f));
        var destination = At("spot", new Vector3(4f, 0f, -3f));
        var move = target.GameObject.AddComponent<TransformMoveAnimation>(m =>
        {
            m._destination = destination;
            m._duration = 0.5f;
            m._ignoredAxis = AxisConstraint.Y;
        });
        move.Play();
        _world.StepSeconds(0.25f);
        Assert.Equal(2f, target.Position.Y, 4);
        // Half of the 0.5 s has passed, so the crate must have left 0 but not yet reached 4.
        Assert.InRange(target.Position.X, 0.5f, 3.9f);
        _world.StepSeconds(0.5f);
        // At 0.75 s the move is over and has to end exactly on X and Z, while Y stays 2 although
        // the destination's is 0.
        Assert.Equal(new Vector3(4f, 2f, -3f), target.Position);
    }

    [Fact]
    public void A_move_eased_by_a_curve_follows_the_curve()
    {
        var target = At("crate", Vector3.Zero);
        var move = target.GameObject.AddComponent<TransformMoveAnimation>(m =>
        {
            // The destination is the target itself, so reaching X 10 shows that the point given to
            // Play is the one used.
            m._destination = target;
            m._duration = 1f;
            m._useAnimationCurve = true;
            // The curve is 1 from its start, so the move is complete at once; after two frames an
            // even pace over 1 s would have covered only a small part of the 10 units.
            m._easeCurve = Shoreline.Engine.Animation.AnimationCurve.Constant(0f, 1f, 1f);
        });
        move.Play(new Vector3(10f, 0f, 0f));
        _world.Step(frames: 2);
        Assert.Equal(10f, target.Position.X, 3);
    }

    [Fact]
    public void A_look_turns_to_its_target_over_time_and_without_one_does_nothing()
    {
        var head = At("head", Vector3.Zero);
        var look = head.GameObject.AddComponent<TransformLookAnimation>(l => l._duration = 0.5f);
        // No target is set yet, so Play must leave the rotation exactly as it was.
        look.Play();
        _world.StepSeconds(0.6f);
        Assert.Equal(Quaternion.Identity, head.Rotation);

        look._lookAtTransform = At("ball", new Vector3(5f, 0f, 0f));
        look.Play();
        _world.StepSeconds(0.6f);
        Assert.Equal(1f, head.Forward.X, 3);
    }

    [Fact]
    public void A_look_keeps_the_constrained_axes()
    {
        var head = At("head", Vector3.Zero);
        var look = head.GameObject.AddComponent<TransformLookAnimation>(l =>
        {
            l._duration = 0.2f;
            l._axisConstraint = AxisConstraint.X;
        });
        look.Play(new Vector3(0f, 5f, 5f));
        _world.StepSeconds(0.3f);
        // The target lies 45 degrees up, so an unconstrained look would end with Forward.Y near
        // 0.707; holding X keeps it at 0.
        Assert.Equal(0f, head.Forward.Y, 3);
    }

    [Fact]
    public void Playing_a_punch_twice_quickly_restarts_it_rather_than_stacking()
    {
        var sign = At("sign", Vector3.Zero);
        var punch = sign.GameObject.AddComponent<TransformPunchScaleAnimation>(p =>
        {
            p._duration = 0.4f;
            p._scale = new Vector3(0.5f);
        });
        punch.Play();
        _world.StepSeconds(0.1f);
        punch.Play();
        _world.StepSeconds(0.1f);
        float restarted = sign.LocalScale.X;
        // One punch of 0.5 peaks near 1.5; a second one added to the first could go beyond the
        // upper limit.
        Assert.InRange(restarted, 1.05f, 1.55f);
        // This is 0.5 s after the second Play, past its 0.4 s, so the scale must be back at
        // exactly one.
        _world.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, sign.LocalScale);
        Assert.Equal(1, _world.GetModule<TweenManager>().ActiveCount);
    }
}

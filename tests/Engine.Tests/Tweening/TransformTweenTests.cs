/*
 * Checks the tween methods of Transform: moves, jumps, rotations, scale, punches and shakes. The
 * tests start tweens on objects at known places, step the world, and compare position, rotation or
 * scale, mostly through Near to allow for rounding. Where a value part of the way is checked, the
 * ease is set to linear so that it can be worked out from the elapsed time; other tests look at
 * the end alone.
 */
using System.Numerics;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private readonly World _world = TestWorld.Create();
    /// <summary>
    /// Field initializers run in the order written, so the world exists before this object is
    /// created; keep that order, since the object is given no world but is driven by stepping it.
    /// </summary>
    private readonly Transform _t = new GameObject("thing").Transform;

    [Fact]
    public void World_and_local_moves_reach_their_ends_in_their_own_space()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // With worldPositionStays off, the child keeps its local position of zero. The local end
        // (0, 0, 2) then lies at (10, 0, 2) in the world.
        _t.SetParent(parent, worldPositionStays: false);
        _t.TweenLocalMove(new Vector3(0, 0, 2), 1f);
        var free = new GameObject("free").Transform;
        free.TweenMove(new Vector3(1, 2, 3), 1f);
        _world.StepSeconds(1f);
        Near.Equal(new Vector3(10, 0, 2), _t.Position);
        Near.Equal(new Vector3(1, 2, 3), free.Position);
    }

    [Fact]
    public void Per_axis_moves_leave_the_other_axes_free_for_other_tweens()
    {
        // Both tweens run at once on one position. At 0.5 s X is half way to 4 and Y has ended at
        // -2; a tween that wrote the whole vector would undo the other's axis.
        _t.TweenMoveX(4f, 1f).SetEase(Ease.Linear);
        _t.TweenMoveY(-2f, 0.5f).SetEase(Ease.Linear);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(2, -2, 0), _t.Position);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(4, -2, 0), _t.Position);
    }

    [Fact]
    public void A_jump_hops_to_its_power_half_way_through_each_hop_and_lands_on_the_end()
    {
        // Two hops share the second, 0.5 s apiece. The first peaks at 0.25 s with a height of 2
        // and a quarter of the way covered, x = 1, and touches down at 0.5 s with x = 2.
        _t.TweenLocalJump(new Vector3(4, 0, 0), power: 2f, count: 2, duration: 1f).SetEase(Ease.Linear);
        _world.StepSeconds(0.25f);
        Near.Equal(new Vector3(1, 2, 0), _t.LocalPosition);
        _world.StepSeconds(0.25f);
        Near.Equal(new Vector3(2, 0, 0), _t.LocalPosition);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(4, 0, 0), _t.LocalPosition);
    }

    [Fact]
    public void Euler_rotation_interpolates_the_angles_so_it_can_spin_past_360()
    {
        // Two full turns: 0.25 s gives 180 degrees, 0.75 s gives 540, which is the same
        // orientation, and 1 s gives 720, which is identity. Interpolating between orientations
        // would not turn at all, since start and end are equal.
        _t.TweenRotate(new Vector3(0, 720, 0), 1f).SetEase(Ease.Linear);
        _world.StepSeconds(0.25f);
        Near.Equal(MathUtil.FromEuler(0, 180, 0), _t.Rotation);
        _world.StepSeconds(0.5f);
        Near.Equal(MathUtil.FromEuler(0, 180, 0), _t.Rotation);
        _world.StepSeconds(0.25f);
        Near.Equal(Quaternion.Identity, _t.Rotation);
    }

    [Fact]
    public void A_relative_local_rotation_adds_to_the_current_angles()
    {
        _t.LocalRotation = MathUtil.FromEuler(0, 30, 0);
        // SetRelative makes the 90 an offset: 30 + 90 = 120 degrees.
        _t.TweenLocalRotate(new Vector3(0, 90, 0), 1f).SetRelative();
        _world.StepSeconds(1f);
        Near.Equal(MathUtil.FromEuler(0, 120, 0), _t.LocalRotation);
    }

    [Fact]
    public void Rotating_to_a_rotation_takes_the_shortest_way()
    {
        // 270 degrees about Y is reached by turning -90, so half way is -45 (= 315).
        _t.TweenRotateTo(MathUtil.FromEuler(0, 270, 0), 1f).SetEase(Ease.Linear);
        _world.StepSeconds(0.5f);
        Near.Equal(MathUtil.FromEuler(0, 315, 0), _t.Rotation);
    }

    [Fact]
    public void Look_at_with_a_constraint_keeps_the_constrained_angles()
    {
        var free = new GameObject("free").Transform;
        var point = new Vector3(5, 5, 0);
        free.TweenLookAt(point, 0.5f);
        // The flags name the angles to keep. The point lies up and along +X, so the free object
        // tilts up to face it, while this one holds X and Z at 0 and turns just the 90 degrees
        // about Y.
        _t.TweenLookAt(point, 0.5f, AxisConstraint.X | AxisConstraint.Z);
        _world.StepSeconds(0.5f);
        Near.Equal(MathUtil.LookRotation(point, Vector3.UnitY), free.Rotation);
        Near.Equal(MathUtil.FromEuler(0, 90, 0), _t.Rotation);
    }

    [Fact]
    public void Scale_tweens_the_local_scale()
    {
        // The single number applies to all three axes.
        _t.TweenScale(2f, 0.5f);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(2), _t.LocalScale);
    }

    [Fact]
    public void A_punch_peaks_at_the_punch_and_returns_to_rest()
    {
        _t.LocalScale = new Vector3(2);
        // With a vibrato of 1 there is one swing out and back. The punch adds to the resting
        // scale, so X peaks at 2 + 1 = 3 half way and then returns to 2.
        _t.TweenPunchScale(new Vector3(1, 0, 0), 1f, vibrato: 1).SetEase(Ease.Linear);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(3, 2, 2), _t.LocalScale);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(2), _t.LocalScale);
    }

    [Theory]
    [InlineData(1f, -0.5f)]
    [InlineData(0f, 0f)]
    public void Punch_swings_back_past_rest_by_the_elasticity(float elasticity, float trough)
    {
        // Two half-swings: out to +1 at 0.25, back to -(1/2 x elasticity) at 0.75.
        _t.TweenPunchPosition(new Vector3(1, 0, 0), 1f, vibrato: 2, elasticity: elasticity).SetEase(Ease.Linear);
        _world.StepSeconds(0.25f);
        Assert.Equal(1f, _t.LocalPosition.X, 2);
        _world.StepSeconds(0.5f);
        Assert.Equal(trough, _t.LocalPosition.X, 2);
    }

    [Theory]
    [InlineData(ShakeRandomnessMode.Full)]
    [InlineData(ShakeRandomnessMode.Harmonic)]
    public void A_shake_stays_within_its_strength_and_comes_back_to_rest(ShakeRandomnessMode mode)
    {
        var start = new Vector3(1, 2, 3);
        _t.LocalPosition = start;
        // A strength of 0 on Y must leave that axis exactly at rest, which the loop tests without
        // a tolerance.
        var strength = new Vector3(0.2f, 0f, 0.2f);
        _t.TweenShakePosition(1f, strength, vibrato: 20, mode: mode).SetEase(Ease.Linear);
        bool moved = false;
        // Checks 59 frames during the 1 s shake; the 60th, taken after the loop, must bring it
        // back to the start.
        for (int i = 0; i < 59; i++)
        {
            _world.Step(frames: 1);
            var offset = _t.LocalPosition - start;
            // Notes an offset of more than 0.01 units, squared here, because a shake that did
            // nothing would pass the bounds check.
            moved |= offset.LengthSquared() > 1e-4f;
            Assert.True(MathF.Abs(offset.X) <= 0.2001f && offset.Y == 0f && MathF.Abs(offset.Z) <= 0.2001f, $"offset {offset}");
        }
        _world.Step(frames: 1);
        Assert.True(moved);
        Near.Equal(start, _t.LocalPosition);
    }

    [Fact]
    public void Shakes_draw_from_the_worlds_random_source_so_a_seed_repeats_them()
    {
        // Makes a new world before the object it shakes, so the offsets are drawn from that
        // world's seed. It stops at 0.3 s, while the shake still runs; at the end both seeds would
        // give the same rest position.
        Vector3 ShakeOnce(int seed)
        {
            var world = TestWorld.Create(seed);
            var t = new GameObject("shaken").Transform;
            t.TweenShakePosition(1f, 1f);
            world.StepSeconds(0.3f);
            return t.LocalPosition;
        }
        Assert.Equal(ShakeOnce(7), ShakeOnce(7));
        Assert.NotEqual(ShakeOnce(7), ShakeOnce(8));
    }

    [Fact]
    public void Killing_a_transforms_tweens_leaves_other_objects_alone()
    {
        var other = new GameObject("other").Transform;
        _t.TweenMoveX(1f, 1f);
        _t.TweenScale(3f, 1f);
        other.TweenMoveX(1f, 1f);
        // Returns the number of tweens killed, the move and the scale. No step has run yet, so the
        // position is still zero.
        Assert.Equal(2, _t.KillTweens());
        _world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, _t.Position);
        Assert.Equal(1f, other.Position.X, 3);
    }
}

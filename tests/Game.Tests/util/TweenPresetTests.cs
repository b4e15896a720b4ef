/*
 * Checks the tween presets: their default values, and the motion they give when applied to
 * transforms, images and animator layers. Each test starts a tween from a settings object,
 * advances the simulated world by frames or seconds, and compares the result with a value worked
 * out from the duration and ease. The world runs 60 frames a second, so a 0.25 s tween takes 15
 * frames. Nothing moves between steps, which lets a test check what a call does immediately before
 * it checks the animation.
 */
using System.Numerics;
using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.util;

public class TweenPresetTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the GameObject below,
    /// which is not told which world it belongs to.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    private readonly Transform _t = new GameObject("coin").Transform;

    /// <summary>
    /// Compares by straight-line distance, so the 0.001 tolerance covers the combined error of the
    /// three axes.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void A_default_scale_preset_reaches_1_1_in_a_quarter_second_with_in_out_sine()
    {
        var tween = _t.DOScale(new ObjectScaleTweenSettings());
        // A third of the way in (5 of 15 frames) in-out sine gives (1 - cos 60°) / 2 = 0.25 of the change.
        _world.Step(frames: 5);
        // The scale goes from 1 to 1.1, and a quarter of that 0.1 change is 0.025.
        Assert.Equal(1.025f, _t.LocalScale.X, 4);
        // This makes 14 of 15 frames, so the tween must still be active; the next frame finishes
        // it and releases it.
        _world.Step(frames: 9);
        Assert.True(tween.IsActive());
        _world.Step(frames: 1);
        Near(new Vector3(1.1f), _t.LocalScale);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void The_presets_carry_the_house_defaults()
    {
        var jump = new ObjectJumpTweenSettings();
        Assert.Equal((0.4f, 1f, Ease.Linear, 1f, 1), (jump.Duration, jump.JumpPower, jump.Ease, jump.EaseOvershoot, jump.JumpCount));
        var move = new ObjectMoveTweenSettings();
        Assert.Equal((0.25f, Ease.InOutSine, 1f), (move.Duration, move.Ease, move.EaseOvershoot));
        var punch = new ObjectPunchScaleTweenSettings();
        Assert.Equal((0.25f, new Vector3(0.2f), 10, 1f, Ease.InOutSine, 1f), (punch.Duration, punch.Punch, punch.Vibrato, punch.Elasticity, punch.Ease, punch.EaseOvershoot));
        var shake = new ObjectShakeTweenSettings();
        Assert.Equal((0.25f, new Vector3(0.2f, 0f, 0.2f), 40, 90f, false, true, ShakeRandomnessMode.Full),
            (shake.Duration, shake.Strength, shake.Vibrato, shake.Randomness, shake.Snapping, shake.FadeOut, shake.RandomnessMode));
        var travel = new ObjectTravelTweenSettings();
        Assert.Equal((TravelType.Jump, 1f, 1f, 1f, 1, false, Ease.Linear), (travel.TravelType, travel.Duration, travel.RotationDuration, travel.AnimPower, travel.AnimCount, travel.UseCurve, travel.Ease));
        // The default curve returns its input here, so turning UseCurve on without setting a curve
        // gives linear progress at this point.
        Assert.Equal(0.3f, travel.Curve.Evaluate(0.3f), 5);
        var fill = new ImageFillTweenSettings();
        // A fill preset has no usable timing of its own: the duration is 0, and an unset ease is
        // replaced by the tween manager's default when the tween runs.
        Assert.Equal((0f, Ease.Unset), (fill.Duration, fill.Ease));
    }

    [Fact]
    public void A_default_travel_jumps_once_with_height_1_for_1_s_while_turning_linearly()
    {
        var slot = new Vector3(2, 0, 0);
        var sequence = new ObjectTravelTweenSettings().CreateLocalMoveSequence(_t, slot, new Vector3(0, 90, 0));
        _world.StepSeconds(0.25f);
        // At a quarter of the way x is 2 * 0.25 = 0.5, and the jump's parabola gives 4 * 0.25 *
        // 0.75 = 0.75 of height 1.
        Near(new Vector3(0.5f, 0.75f, 0), _t.LocalPosition);
        // The expected angle goes through a quaternion and back, so both sides use the same Euler
        // form. A quarter of 90 degrees is 22.5.
        Near(MathUtil.ToEuler(MathUtil.FromEuler(0, 22.5f, 0)), _t.LocalEulerAngles);
        _world.StepSeconds(0.25f);
        Near(new Vector3(1f, 1f, 0), _t.LocalPosition);
        _world.StepSeconds(0.5f);
        Near(slot, _t.LocalPosition);
        Near(new Vector3(0, 90, 0), _t.LocalEulerAngles);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_spawn_travel_places_the_object_at_once_and_only_pulses_its_scale()
    {
        var settings = new ObjectTravelTweenSettings { TravelType = TravelType.Spawn, AnimPower = 0.5f, RotationDuration = 0f };
        var slot = new Vector3(0, 1, 3);
        settings.CreateLocalMoveSequence(_t, slot, Vector3.Zero);
        // Checked before any step: the position is assigned inside the call rather than animated.
        Near(slot, _t.LocalPosition);
        _world.StepSeconds(0.5f);
        Near(slot, _t.LocalPosition);
        // The pulse peaks halfway through the default 1 s at 1 + AnimPower = 1.5, then returns to
        // 1.
        Near(new Vector3(1.5f), _t.LocalScale);
        _world.StepSeconds(0.5f);
        Near(Vector3.One, _t.LocalScale);
    }

    [Fact]
    public void A_travel_with_a_curve_eases_the_whole_sequence_by_it()
    {
        var settings = new ObjectTravelTweenSettings
        {
            TravelType = TravelType.Move,
            UseCurve = true,
            Curve = AnimationCurve.Linear(0f, 0f, 0.5f, 1f),
        };
        settings.CreateLocalMoveSequence(_t, new Vector3(4, 0, 0), Vector3.Zero);
        _world.StepSeconds(0.25f);
        Near(new Vector3(2, 0, 0), _t.LocalPosition);
    }

    [Fact]
    public void A_travel_sequence_is_killed_with_its_objects_tweens()
    {
        var sequence = new ObjectTravelTweenSettings().CreateLocalMoveSequence(_t, Vector3.One, Vector3.Zero);
        // The jump and the turn sit in one sequence, which counts as a single tween of the object.
        Assert.Equal(1, _t.KillTweens());
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_local_jump_without_a_parent_keeps_the_current_parent()
    {
        var holder = new GameObject("holder").Transform;
        _t.SetParent(holder);
        // A null parent means leave the parent alone, not detach the object.
        _t.DOLocalJump(new ObjectJumpTweenSettings(), Vector3.Zero, parent: null);
        Assert.Same(holder, _t.Parent);
    }

    [Fact]
    public void A_local_move_with_a_parent_reparents_keeping_the_world_pose_then_moves_locally()
    {
        var stack = new GameObject("stack").Transform;
        stack.Position = new Vector3(5, 0, 0);
        _t.Position = new Vector3(1, 0, 0);
        _t.DOLocalMove(new ObjectMoveTweenSettings(), new Vector3(0, 1, 0), stack);
        Assert.Same(stack, _t.Parent);
        // Reparenting keeps the world pose, so the local position becomes (-4, 0, 0), and the move
        // then runs from there to local (0, 1, 0), which is world (5, 1, 0).
        Near(new Vector3(1, 0, 0), _t.Position);
        _world.StepSeconds(0.25f);
        Near(new Vector3(5, 1, 0), _t.Position);
    }

    [Fact]
    public void World_jump_and_move_presets_land_on_the_world_position()
    {
        var other = new GameObject("bill").Transform;
        _t.DOJump(new ObjectJumpTweenSettings(), new Vector3(3, 0, 0));
        other.DOMove(new ObjectMoveTweenSettings(), new Vector3(0, 0, 3));
        _world.StepSeconds(0.2f);
        // 0.2 s is half of the 0.4 s jump, so the object is at the top, at height 1. The 0.25 s
        // move has ended by the second check.
        Assert.Equal(1f, _t.Position.Y, 3);
        _world.StepSeconds(0.2f);
        Near(new Vector3(3, 0, 0), _t.Position);
        Near(new Vector3(0, 0, 3), other.Position);
    }

    [Fact]
    public void Punch_and_shake_presets_return_the_object_to_rest()
    {
        var other = new GameObject("sign").Transform;
        _t.DOPunchScale(new ObjectPunchScaleTweenSettings());
        other.DOShakePosition(new ObjectShakeTweenSettings());
        _world.StepSeconds(0.1f);
        // The scale is sampled mid-punch to show that the punch really ran; without this, the
        // check for rest would also pass for a tween that did nothing.
        Assert.NotEqual(Vector3.One, _t.LocalScale);
        _world.StepSeconds(0.15f);
        Near(Vector3.One, _t.LocalScale);
        Near(Vector3.Zero, other.LocalPosition);
    }

    private static Image NewBar()
    {
        var bar = new GameObject("bar").AddComponent<Image>();
        bar.Fill = ImageFill.Horizontal;
        // Starting from empty lets FillAmount be read directly as eased progress times the end
        // value.
        bar.FillAmount = 0f;
        return bar;
    }

    [Fact]
    public void A_fill_preset_tweens_the_images_fill_amount_with_its_ease_and_the_image_as_target()
    {
        var bar = NewBar();
        var tween = bar.DOFillAmount(new ImageFillTweenSettings { Duration = 0.5f, Ease = Ease.Linear }, 1f);
        Assert.Same(bar, tween.Target());
        _world.StepSeconds(0.25f);
        Assert.Equal(0.5f, bar.FillAmount, 2);
        _world.StepSeconds(0.25f);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void Bars_sharing_a_fill_preset_follow_its_settings_and_an_unset_ease_falls_back_to_the_default()
    {
        // The nested initialiser changes only Duration on the settings already there, so Ease
        // stays Unset.
        var shared = new SharedImageFillTweenSettingsSO { Settings = { Duration = 1f } };
        var a = NewBar();
        var b = NewBar();
        a.DOFillAmount(shared, 1f);
        b.DOFillAmount(shared, 0.5f);
        _world.StepSeconds(0.5f);
        // The expectation is computed from the manager's current default ease, so the test holds
        // whichever ease that is. Bar b ends at 0.5 and therefore shows half of the eased value.
        float eased = Easing.Evaluate(_world.GetModule<TweenManager>().DefaultEase, 0.5f);
        Assert.Equal(eased, a.FillAmount, 2);
        Assert.Equal(eased * 0.5f, b.FillAmount, 2);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Enabling_a_layer_fades_its_weight_to_1_and_disabling_to_0(bool enable, float expected)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Idle");
        // Starting at 0.5 makes both cases move the weight, up to 1 or down to 0. Base is layer 0,
        // so this one is index 1.
        controller.AddLayer("Attack", defaultWeight: 0.5f).AddState("Swing");
        var animator = new GameObject("unit").AddComponent<Animator>();
        animator.Controller = controller;
        animator.DOEnableLayer(1, enable, 0.3f);
        _world.StepSeconds(0.3f);
        Assert.Equal(expected, animator.GetLayerWeight(1), 3);
    }
}

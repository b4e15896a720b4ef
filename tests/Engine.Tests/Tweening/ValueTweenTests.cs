/*
 * Checks how a single tween gets from its start to its end value: easing, delay, relative and From
 * forms, time scale, callbacks and failures in them. The tests set a value, start a tween on it,
 * step the world and compare the result. Values on the way are compared with a tolerance, while
 * many end values are compared exactly, because a finished tween must land on the end itself and
 * not merely near it. Probe.To sets linear easing unless told otherwise.
 */
using System.Numerics;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class ValueTweenTests
{
    private readonly World _world = TestWorld.Create();
    private readonly Probe _p = new();

    [Fact]
    public void A_linear_tween_is_half_way_at_half_time_and_exact_at_the_end()
    {
        _p.To(10f, 1f);
        _world.StepSeconds(0.5f);
        Assert.Equal(5f, _p.Value, 3);
        _world.StepSeconds(0.5f);
        Assert.Equal(10f, _p.Value);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    public void A_finished_tween_holds_its_end_value_exactly(Ease ease)
    {
        // Decimals such as 10.2 and 1.7 have no exact float form, so computing start + (end -
        // start) may miss the end by a rounding error. The exact comparisons below would catch
        // that, also for colour channels outside 0 to 1.
        _p.Value = 10.2f;
        _p.To(1.7f, 0.5f).SetEase(ease);
        var colour = new Color(7.7f, 0.2f, 0.3f, 3.1f);
        var colourEnd = new Color(0.7f, 2.2f, 0.35f, -0.9f);
        // This form reads and writes a captured local through delegates and has no target object.
        Tween.To(() => colour, c => colour = c, colourEnd, 0.5f).SetEase(ease);
        var point = new Vector3(0.1f, -2.3f, 7.7f);
        var pointEnd = new Vector3(1.7f, 0.3f, -0.9f);
        Tween.To(() => point, v => point = v, pointEnd, 0.5f).SetEase(ease);

        _world.StepSeconds(0.6f);

        Assert.Equal(1.7f, _p.Value);
        Assert.Equal(colourEnd, colour);
        Assert.Equal(pointEnd, point);
    }

    [Fact]
    public void A_relative_tween_after_a_finished_one_starts_from_its_exact_end()
    {
        _p.Value = 7.7f;
        var chain = Sequence.Create();
        chain.Append(_p.To(1.7f, 0.1f));
        chain.Append(_p.To(0.7f, 0.1f).SetRelative());
        chain.Append(_p.To(0.7f, 0.1f).SetRelative());

        _world.StepSeconds(0.4f);

        // Adds in the same steps as the chain, since float sums depend on the order of rounding;
        // 1.7 + 1.4 might differ in the last bit. An inexact end in any link would carry into the
        // next start and show here.
        float expected = 1.7f;
        expected += 0.7f;
        expected += 0.7f;
        Assert.Equal(expected, _p.Value);
    }

    [Fact]
    public void Tweens_without_an_ease_use_the_managers_default()
    {
        // Leaves the ease unset, so the tween falls back to OutQuad, which is 0.75 at half time
        // where linear would give 0.5.
        _p.To(1f, 1f, linear: false);
        _world.StepSeconds(0.5f);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), _p.Value, 3);
    }

    [Fact]
    public void A_curve_can_ease_a_tween()
    {
        // The curve reaches the end by half time and holds it.
        _p.To(2f, 1f).SetEase(Shoreline.Engine.Animation.AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        // The curve rises to 1 over 0.5 s, so at 0.25 s it gives 0.5, and 0.5 x 2 = 1. Past its
        // last key it holds 1, and the value stays at 2.
        _world.StepSeconds(0.25f);
        Assert.Equal(1f, _p.Value, 2);
        _world.StepSeconds(0.5f);
        Assert.Equal(2f, _p.Value, 3);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_first_runs_not_when_it_is_made()
    {
        _p.To(10f, 1f).SetDelay(0.5f);
        _world.StepSeconds(0.25f);
        // Changed during the delay, before the tween has read its start. Half way through the run
        // the value is then 4 + (10 - 4) / 2 = 7; a start of 0 would give 5.
        _p.Value = 4f;
        _world.StepSeconds(0.25f + 0.5f);
        Assert.Equal(7f, _p.Value, 2);
    }

    [Fact]
    public void A_delay_holds_the_value_and_the_start_callback()
    {
        _p.To(1f, 1f).SetDelay(0.5f).OnStart(_p.Log("start"));
        _world.StepSeconds(0.4f);
        Assert.Equal(0f, _p.Value);
        Assert.Empty(_p.Calls);
        // Makes 1 s in all: 0.5 s of delay, then half of the tween. OnStart fires once the delay
        // is over, not when the tween is created.
        _world.StepSeconds(0.6f);
        Assert.Equal(["start"], _p.Calls);
        Assert.Equal(0.5f, _p.Value, 2);
    }

    [Fact]
    public void Relative_ends_are_offsets_from_the_start()
    {
        _p.Value = 3f;
        // The end is 3 + 2 = 5, not 2.
        _p.To(2f, 1f).SetRelative();
        _world.StepSeconds(1f);
        Assert.Equal(5f, _p.Value);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_tweens_back_to_the_current_one()
    {
        _p.Value = 1f;
        // From swaps the direction: the value becomes 5 without a step, and the 1 it held before
        // becomes the end. Half way is 3.
        _p.To(5f, 1f).From();
        Assert.Equal(5f, _p.Value);
        _world.StepSeconds(0.5f);
        Assert.Equal(3f, _p.Value, 2);
        _world.StepSeconds(0.5f);
        Assert.Equal(1f, _p.Value);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_tweens_do_not()
    {
        var real = new Probe();
        _p.To(1f, 1f);
        real.To(1f, 1f).SetUpdate(realTime: true);
        // At half speed one stepped second is 0.5 s of game time, so the first tween is half done
        // while the real-time one finishes.
        _world.Time.TimeScale = 0.5f;
        _world.StepSeconds(1f);
        Assert.Equal(0.5f, _p.Value, 2);
        Assert.Equal(1f, real.Value);
    }

    [Fact]
    public void Callbacks_run_in_order_start_updates_complete_kill()
    {
        // Lasting two frames, the tween gives two updates; the three steps carry it past its end,
        // where "complete" comes before "kill".
        _p.To(1f, 2 * TestWorld.Frame)
            .OnStart(_p.Log("start")).OnUpdate(_p.Log("update")).OnComplete(_p.Log("complete")).OnKill(_p.Log("kill"));
        _world.Step(frames: 3);
        Assert.Equal(["start", "update", "update", "complete", "kill"], _p.Calls);
    }

    [Fact]
    public void Vector_colour_and_delegate_tweens_interpolate_their_values()
    {
        var v = Vector3.Zero;
        Tween.To(() => v, x => v = x, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        // White to black with alpha 0 takes both red and alpha from 1 to 0, so 0.5 in each shows
        // that alpha is tweened along with the colour.
        Tween.To(_p, static p => p.Color, static (p, c) => p.Color = c, Color.Black.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        _world.StepSeconds(0.5f);
        Near.Equal(new Vector3(1, 2, 3), v);
        Assert.Equal(0.5f, _p.Color.R, 2);
        Assert.Equal(0.5f, _p.Color.A, 2);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_the_next_step()
    {
        // With a duration of 0 there is no time to divide by, yet one step must set the end value
        // and run the completion callback.
        _p.To(4f, 0f).OnComplete(_p.Log("complete"));
        _world.Step(frames: 1);
        Assert.Equal(4f, _p.Value);
        Assert.Equal(["complete"], _p.Calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_other_tweens_go_on()
    {
        // The exception has to stay within this tween's callback: the world goes on stepping, the
        // other tween reaches 1, and the message turns up in the error log.
        _p.To(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var other = new Probe();
        other.To(1f, 1f);
        _world.StepSeconds(1f);
        Assert.Equal(1f, other.Value);
        Assert.Contains(_world.Errors(), e => e.Contains("boom"));
    }
}

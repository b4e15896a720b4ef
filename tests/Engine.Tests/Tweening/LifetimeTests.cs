/*
 * Checks how a tween's life ends, pauses or begins again: kill, completion, rewind, replay, loss
 * of its target and reuse from the pool. The tests build tweens on a Probe, advance the shared
 * world by explicit steps, then compare the probe's value, its callback log and the state of the
 * handle. xUnit creates the class anew for each test case, so no tween or log entry carries over
 * in the fields. Values follow from linear easing: from 0 to 1 over 1 s, the value equals the
 * running time.
 */
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

public class LifetimeTests
{
    private readonly World _world = TestWorld.Create();
    private readonly Probe _p = new();

    /// <summary>
    /// Logs "complete" and "kill" into the probe's own Calls list, so a test can tell from the
    /// order and absence of entries how the tween ended.
    /// </summary>
    private Tween To(Probe p, float end, float duration) =>
        p.To(end, duration).OnComplete(p.Log("complete")).OnKill(p.Log("kill"));

    /// <summary>
    /// Both cases kill at 0.5 s of a 1 s tween. Without completion the value stays at 0.5 and just
    /// "kill" is logged; with it the value jumps to 1 and "complete" comes first.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, new[] { "kill" })]
    [InlineData(true, 1f, new[] { "complete", "kill" })]
    public void Kill_stops_where_it_is_or_completes_first(bool complete, float expected, string[] calls)
    {
        var t = To(_p, 1f, 1f);
        _world.StepSeconds(0.5f);
        t.Kill(complete);
        // A tween still alive would reach 1 in this second, so the 0.5 case proves that it
        // stopped.
        _world.StepSeconds(1f);
        Assert.Equal(expected, _p.Value, 2);
        Assert.Equal(calls, _p.Calls);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_its_children_and_callbacks_to_the_end()
    {
        int calls = 0;
        // The callback sits at 1 s, behind the tween, and the kill comes at 0.25 s, so both have
        // to be caught up by Kill itself.
        var s = Sequence.Create().Append(To(_p, 1f, 1f)).AppendCallback(() => calls++);
        _world.StepSeconds(0.25f);
        s.Kill(complete: true);
        Assert.Equal(1f, _p.Value);
        Assert.Equal(1, calls);
        Assert.Equal(["complete", "kill"], _p.Calls);
    }

    [Fact]
    public void Pause_holds_play_resumes_and_restart_begins_again()
    {
        var t = To(_p, 1f, 1f).SetDelay(0.5f);
        _world.StepSeconds(1f);
        t.Pause();
        // The delay took 0.5 s of the first second, so the value is 0.5 here and must not move
        // while paused.
        _world.StepSeconds(1f);
        Assert.Equal(0.5f, _p.Value, 2);
        t.Play();
        _world.StepSeconds(0.25f);
        Assert.Equal(0.75f, _p.Value, 2);
        t.Restart();
        Assert.Equal(0f, _p.Value);
        // Restart brings the delay back as well: 0.75 s less 0.5 s of delay leaves 0.25 s of
        // movement.
        _world.StepSeconds(0.75f);
        Assert.Equal(0.25f, _p.Value, 2);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_waits()
    {
        var t = To(_p, 1f, 1f);
        _world.StepSeconds(0.5f);
        t.Rewind();
        // Unlike Restart, Rewind leaves the tween paused: a full second passes and the value is
        // still 0, yet the handle stays active.
        _world.StepSeconds(1f);
        Assert.Equal(0f, _p.Value);
        Assert.True(t.IsActive());
        Assert.False(t.IsPlaying());
    }

    [Fact]
    public void A_tween_without_auto_kill_survives_completion_and_can_be_replayed()
    {
        // Paused before the first step, so the second that follows leaves the value at 0.
        var t = To(_p, 1f, 0.5f).SetAutoKill(false).Pause();
        _world.StepSeconds(1f);
        Assert.Equal(0f, _p.Value);
        for (int round = 0; round < 2; round++)
        {
            t.Restart();
            _world.StepSeconds(0.25f);
            Assert.Equal(0.5f, _p.Value, 2);
            // The 0.5 s tween has 0.25 s left, so this step runs past its end. With auto-kill off
            // the handle stays active for the next round, and "kill" is missing from the log.
            _world.StepSeconds(0.5f);
            Assert.True(t.IsComplete());
            Assert.True(t.IsActive());
        }
        Assert.Equal(["complete", "complete"], _p.Calls);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var other = new Probe();
        To(_p, 1f, 1f);
        To(_p, 1f, 2f);
        var survivor = To(other, 1f, 1f);
        // The target is the probe that Probe.To passes to Tween.To; the result counts the tweens
        // killed, here the two on _p.
        Assert.Equal(2, Tween.KillTweensOf(_p));
        _world.StepSeconds(1f);
        Assert.Equal(0f, _p.Value);
        Assert.Equal(1f, other.Value);
        Assert.Equal(["kill", "kill"], _p.Calls);
        // Inactive because it ran to its end and killed itself, as its value of 1 shows.
        Assert.False(survivor.IsActive());
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_instance()
    {
        var first = To(_p, 1f, 0.25f);
        _world.StepSeconds(0.5f);
        Assert.False(first.IsActive());

        // The finished instance is pooled and now runs this tween.
        var other = new Probe();
        var second = To(other, 1f, 1f);
        // The rest of the test depends on this: if the pool gave out another instance, the calls
        // below would prove nothing.
        Assert.Same(first.Core, second.Core);
        // Any of these calls reaching the shared instance would show below: Kill would finish the
        // value and log, Pause would stop play, SetLoops would change the duration.
        first.Kill(complete: true);
        first.Pause();
        first.SetLoops(5);
        _world.StepSeconds(0.5f);
        Assert.Equal(0.5f, other.Value, 2);
        Assert.Empty(other.Calls);
        Assert.True(second.IsPlaying());
        Assert.Equal(1f, second.Duration());
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_quietly()
    {
        var go = new GameObject("box");
        var t = go.Transform.TweenMove(new System.Numerics.Vector3(10, 0, 0), 1f).OnKill(_p.Log("kill")).OnComplete(_p.Log("complete"));
        _world.StepSeconds(0.5f);
        // Destroyed half way, the target ends the tween through "kill" without "complete", and no
        // error is logged.
        EngineObject.Destroy(go);
        _world.StepSeconds(1f);
        Assert.False(t.IsActive());
        Assert.Equal(["kill"], _p.Calls);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_sequence_skips_children_whose_target_is_gone()
    {
        var box = new GameObject("box");
        var other = new Probe();
        // Join starts the second tween together with the first, so it is half done when the box
        // goes and must still reach 1.
        Sequence.Create().Append(box.Transform.TweenMoveX(5f, 1f)).Join(To(other, 1f, 1f));
        _world.StepSeconds(0.5f);
        EngineObject.Destroy(box);
        _world.StepSeconds(1f);
        Assert.Equal(1f, other.Value);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Finished_tweens_return_to_the_pool_and_leave_the_active_list()
    {
        var manager = _world.GetModule<TweenManager>();
        // The tweens count as active as soon as they are made, before a step has run; 0.2 s then
        // outlasts their 0.1 s.
        for (int i = 0; i < 5; i++) To(new Probe(), 1f, 0.1f);
        Assert.Equal(5, manager.ActiveCount);
        _world.StepSeconds(0.2f);
        Assert.Equal(0, manager.ActiveCount);
    }
}

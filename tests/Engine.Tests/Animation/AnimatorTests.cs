/*
 * Drives an Animator through a small two-layer character controller and checks parameters,
 * transitions, timing, clip events and copying. The constructor builds the controller, Create
 * attaches an animator to it and records fired event names in _events, and each test sets
 * parameters and steps the world before reading the state. Transitions are taken while the world
 * steps, so a parameter change shows only after a step. xUnit makes a new instance of the class
 * for each test, so tests may alter the controller freely.
 */
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Created in a field initializer, so the world exists before the constructor body and before
    /// Create makes a GameObject.
    /// </summary>
    private readonly World _world = TestWorld.Create();
    private readonly AnimatorController _controller = new() { Name = "character" };
    private readonly List<string> _events = new();

    public AnimatorTests()
    {
        _controller.AddFloat("Speed").AddInt("SurfStep").AddBool("Carry").AddTrigger("Attack").AddTrigger("Die");
        var body = _controller.AddLayer("Base");
        body.AddState("Idle", length: 2f);
        body.AddState("Walk", length: 1f).AddEvent(0.25f, "LeftStep").AddEvent(0.75f, "RightStep");
        body.AddState("Attack", length: 0.5f, loop: false).AddEvent(0.5f, "Hit");
        body.AddState("Dead", length: 1f, loop: false);
        body.AddTransition("Idle", "Walk").Greater("Speed", 0.1f);
        body.AddTransition("Walk", "Idle").Less("Speed", 0.1f);
        // Attack can be entered by rule from Idle but not from Walk; the test of an unused trigger
        // relies on that.
        body.AddTransition("Idle", "Attack").If("Attack");
        // Has no parameter condition: the state leaves by itself once its clip has played to the
        // end.
        body.AddTransition("Attack", "Idle").WithExitTime(1f);
        body.AddAnyStateTransition("Dead").If("Die");
        // Starts at weight 0, so the layer's state can change while the layer has no weight.
        var arms = _controller.AddLayer("Arms", defaultWeight: 0f);
        arms.AddState("Free");
        arms.AddState("Carry");
        arms.AddTransition("Free", "Carry").If("Carry");
    }

    private Animator Create()
    {
        var animator = new GameObject("surfer").AddComponent<Animator>();
        animator.Controller = _controller;
        // Subscribed before any step, so events from the first frame on are recorded in firing
        // order.
        animator.EventFired += e => _events.Add(e.Name);
        return animator;
    }

    [Fact]
    public void Parameters_answer_by_name_and_by_hash()
    {
        var a = Create();
        a.SetFloat("Speed", 2.5f);
        a.SetInteger(Animator.StringToHash("SurfStep"), 3);
        a.SetBool("Carry", true);
        Assert.Equal(2.5f, a.GetFloat(Animator.StringToHash("Speed")));
        Assert.Equal(3, a.GetInteger("SurfStep"));
        Assert.True(a.GetBool(Animator.StringToHash("Carry")));
        Assert.Equal(Animator.StringToHash("Speed"), Animator.StringToHash("Speed"));
        // Names are case-sensitive, also through their hashes.
        Assert.NotEqual(Animator.StringToHash("Speed"), Animator.StringToHash("speed"));
    }

    [Fact]
    public void A_missing_or_mistyped_parameter_warns_and_changes_nothing()
    {
        var a = Create();
        a.SetFloat("Sped", 1f);
        // SurfStep exists but as an int, so this covers the wrong type where the line above covers
        // the unknown name.
        a.SetFloat("SurfStep", 1f);
        Assert.Equal(0, a.GetInteger("SurfStep"));
        var warnings = _world.Logger.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(warnings, w => w.Contains("'Sped'"));
        Assert.Contains(warnings, w => w.Contains("'SurfStep' is a Int"));
    }

    [Fact]
    public void Conditions_on_parameters_choose_the_state()
    {
        var a = Create();
        _world.Step(frames: 1);
        Assert.Equal("Idle", a.GetCurrentStateInfo(0).Name);
        a.SetFloat("Speed", 1f);
        _world.Step(frames: 1);
        Assert.True(a.GetCurrentStateInfo(0).IsName("Walk"));
        a.SetFloat("Speed", 0f);
        _world.Step(frames: 1);
        Assert.Equal("Idle", a.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        var a = Create();
        a.SetTrigger("Attack");
        _world.Step(frames: 1);
        Assert.Equal("Attack", a.GetCurrentStateInfo(0).Name);
        // A trigger can be read as a bool; false here shows that the transition used it up.
        Assert.False(a.GetBool("Attack"));
        // The clip lasts 0.5 s, so 0.6 s is enough to pass its exit time and return to Idle.
        _world.StepSeconds(0.6f);
        Assert.Equal("Idle", a.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_trigger_no_rule_takes_stays_set_until_one_does_or_it_is_reset()
    {
        var a = Create();
        // Moves to Walk first, where no rule asks for Attack, so the trigger has nothing to fire.
        a.SetFloat("Speed", 1f);
        _world.Step(frames: 1);
        a.SetTrigger("Attack");
        _world.Step(frames: 5);
        Assert.True(a.GetBool("Attack"));
        a.ResetTrigger("Attack");
        Assert.False(a.GetBool("Attack"));
    }

    [Fact]
    public void Any_state_rules_apply_everywhere_but_do_not_restart_their_target()
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        _world.Step(frames: 1);
        a.SetTrigger("Die");
        _world.StepSeconds(0.5f);
        // Set again while already in Dead, halfway through the clip: a restart would leave only
        // about 0.25 at the end.
        a.SetTrigger("Die");
        _world.StepSeconds(0.25f);
        var info = a.GetCurrentStateInfo(0);
        Assert.Equal("Dead", info.Name);
        // Played on from the first trigger (entered one frame after it was set), not restarted.
        Assert.InRange(info.NormalizedTime, 0.7f, 0.75f);
        // The second trigger is not consumed, because the any-state rule does not fire into the
        // state that is already current.
        Assert.True(a.GetBool("Die"));
    }

    [Fact]
    public void Layers_have_their_own_state_and_a_weight()
    {
        var a = Create();
        Assert.Equal(2, a.LayerCount);
        Assert.Equal(1, a.GetLayerIndex("Arms"));
        Assert.Equal(0f, a.GetLayerWeight(1));
        // Weights above 1 are cut to 1.
        a.SetLayerWeight(1, 1.7f);
        Assert.Equal(1f, a.GetLayerWeight(1));
        a.SetBool("Carry", true);
        _world.Step(frames: 1);
        // One step moves only the Arms layer: Base has no rule on Carry and stays in Idle.
        Assert.Equal(("Idle", "Carry"), (a.GetCurrentStateInfo(0).Name, a.GetCurrentStateInfo(1).Name));
        Assert.Equal(1f, a.GetCurrentStateInfo(1).Weight);
    }

    [Fact]
    public void Normalized_time_runs_by_length_and_speed_and_counts_loops()
    {
        var a = Create();
        _world.StepSeconds(3f);
        var idle = a.GetCurrentStateInfo(0);
        // Idle lasts 2 s, so 3 s is 1.5 passes: one full loop and half of the next.
        Assert.Equal((1, 0.5f), (idle.LoopCount, MathF.Round(idle.NormalizedTime, 2)));
        a.Speed = 2f;
        _world.StepSeconds(0.5f);
        // 0.5 s at speed 2 adds 1 s of clip, the missing half, so the time wraps to 0.
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void A_state_can_take_its_speed_from_a_float_parameter()
    {
        _controller.AddFloat("Attack Speed", 1f);
        // Index 2 is Attack, by the order in which the constructor adds the Base states; inserting
        // a state before it would break this test.
        _controller.LayerList[0].StateList[2].WithSpeed(1f, "Attack Speed");
        var a = Create();
        a.SetFloat("Attack Speed", 0.5f);
        a.Play("Attack");
        _world.StepSeconds(0.5f);
        // 0.5 s at speed 0.5 plays 0.25 s of the 0.5 s clip, which is half.
        Assert.Equal(0.5f, a.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Clip_events_fire_once_per_loop_at_their_time()
    {
        var a = Create();
        // Speed must be above 0.1, or the Walk to Idle rule would end the state that Play starts.
        a.SetFloat("Speed", 1f);
        a.Play("Walk");
        _world.StepSeconds(2f);
        Assert.Equal(["LeftStep", "RightStep", "LeftStep", "RightStep"], _events);
    }

    [Fact]
    public void A_frame_that_jumps_over_an_event_still_fires_it_and_a_long_one_fires_each_loop()
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        a.Play("Walk");
        // One frame of 0.2 s ends before the first event at 0.25; the next 0.1 s carries the time
        // across it to 0.3.
        _world.Step(0.2f);
        Assert.Empty(_events);
        _world.Step(0.1f);
        Assert.Equal(["LeftStep"], _events);
        a.Speed = 4f;
        // 0.3 s at speed 4 covers 1.2 loops: 0.3 -> 1.5.
        _world.Step(0.3f);
        // Between 0.3 and 1.5 lie RightStep at 0.75 and LeftStep at 1.25; the next RightStep, at
        // 1.75, is not reached.
        Assert.Equal(["LeftStep", "RightStep", "LeftStep"], _events);
    }

    [Fact]
    public void A_non_looping_state_holds_its_end_and_fires_its_events_once()
    {
        var a = Create();
        a.Play("Attack");
        // Removes the exit rule, which would otherwise send Attack back to Idle at its end; the
        // animator reads the same controller object.
        _controller.LayerList[0].TransitionList.Clear();
        _world.StepSeconds(2f);
        Assert.Equal(["Hit"], _events);
        // 2 s is four times the clip's length, yet the time stays at exactly 1 and does not wrap.
        Assert.Equal(1f, a.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void A_disabled_animator_stands_still()
    {
        var a = Create();
        a.Enabled = false;
        _world.StepSeconds(1f);
        Assert.Equal(0f, a.GetCurrentStateInfo(0).NormalizedTime);
        a.Enabled = true;
        _world.StepSeconds(1f);
        // Only the second after enabling counts: 1 s of the 2 s Idle clip. Catching up on the
        // disabled second would have wrapped it to 0.
        Assert.Equal(0.5f, a.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void A_rule_naming_a_missing_state_is_logged_and_ignored()
    {
        // No state is called Swim. Its condition is met below, so staying in Idle comes from the
        // missing target and not from an unmet rule.
        _controller.LayerList[0].AddTransition("Idle", "Swim").If("Carry");
        var a = Create();
        a.SetBool("Carry", true);
        _world.Step(frames: 1);
        Assert.Equal("Idle", a.GetCurrentStateInfo(0).Name);
        Assert.Contains(_world.Errors(), e => e.Contains("Idle -> Swim"));
    }

    [Fact]
    public void Copies_share_the_controller_but_keep_their_own_parameters()
    {
        var a = Create();
        a.SetFloat("Speed", 3f);
        var b = GameObject.Instantiate(a);
        Assert.Same(_controller, b.Controller);
        // The copy starts from the parameter's default of 0, not from the 3 set on its source.
        Assert.Equal(0f, b.GetFloat("Speed"));
        b.SetFloat("Speed", 1f);
        Assert.Equal(3f, a.GetFloat("Speed"));
    }
}

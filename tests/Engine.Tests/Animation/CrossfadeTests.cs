/*
 * Checks how an Animator blends from one state to another, through its reported weights and names,
 * its events and the pose of a leg. The constructor builds an Idle and Walk controller driven by
 * Speed, and Create attaches it to a new object and collects event names in a shared list. xUnit
 * makes a new instance of the class for each test case, so world, controller and list start fresh.
 * Tests that go through Speed step once to take the transition, then step on to a chosen point in
 * the fade.
 */
using System.Numerics;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Animation;

/// <summary>
/// Transitions with a duration fade the new state in over the old one. Timeline at 60 fps with a
/// 0.5 s fade from Idle to Walk (entered at the end of frame 0):
///   frame   0      15     30
///   Walk    0      0.5    1 (fade over: Idle let go)
/// </summary>
public class CrossfadeTests
{
    private const float Fade = 0.5f;
    private readonly World _world = TestWorld.Create();
    private readonly AnimatorController _controller = new() { Name = "walker" };
    private readonly List<string> _events = new();

    public CrossfadeTests()
    {
        _controller.AddFloat("Speed");
        var layer = _controller.AddLayer("Base");
        layer.AddState("Idle", length: 2f).AddEvent(0.5f, "Breathe");
        layer.AddState("Walk", length: 1f).AddEvent(0.25f, "LeftStep").AddEvent(0.75f, "RightStep");
        layer.AddTransition("Idle", "Walk").Greater("Speed", 0.1f).WithDuration(Fade);
        layer.AddTransition("Walk", "Idle").Less("Speed", 0.1f).WithDuration(Fade);
    }

    private Animator Create()
    {
        var animator = new GameObject("walker").AddComponent<Animator>(a => a.Controller = _controller);
        animator.EventFired += e => _events.Add(e.Name);
        return animator;
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0.2f)]
    [InlineData(15, 0.5f)]
    [InlineData(27, 0.9f)]
    public void The_new_state_weighs_in_evenly_over_the_transition(int frames, float weight)
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        // The first step only enters Walk at weight 0. The fade lasts 30 frames, so 6 further
        // frames give 6 / 30 = 0.2, and 27 stays just short of the end.
        _world.Step(frames: 1);
        _world.Step(frames: frames);
        Assert.Equal("Walk", a.GetCurrentStateInfo(0).Name);
        Assert.True(a.IsInTransition(0));
        Assert.Equal("Idle", a.GetFadingStateInfo(0).Name);
        Assert.Equal(weight, a.GetTransitionWeight(0), 3);
    }

    [Fact]
    public void When_the_fade_is_over_only_the_new_state_plays()
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        _world.Step(frames: 1);
        _world.Step(frames: 30);
        Assert.False(a.IsInTransition(0));
        Assert.Equal(1f, a.GetTransitionWeight(0));
        Assert.Equal("", a.GetFadingStateInfo(0).Name);
    }

    [Fact]
    public void The_state_being_left_plays_on_but_its_events_do_not_fire()
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        _world.StepSeconds(1f); // Walk passes both steps
        // Walk's steps fired while it was current; clearing them leaves only what fires on the way
        // back.
        _events.Clear();
        a.SetFloat("Speed", 0f);
        _world.Step(frames: 1);
        float before = a.GetFadingStateInfo(0).NormalizedTime;
        // Twenty frames take Walk about a third of a cycle further, over LeftStep at 0.25 but not
        // as far as RightStep at 0.75.
        _world.Step(frames: 20); // Walk's next step time passes while it fades out
        Assert.True(a.GetFadingStateInfo(0).NormalizedTime > before);
        Assert.DoesNotContain("LeftStep", _events);
        Assert.DoesNotContain("RightStep", _events);
    }

    [Fact]
    public void Turning_back_mid_fade_picks_the_old_state_up_where_it_is()
    {
        var a = Create();
        a.SetFloat("Speed", 1f);
        _world.Step(frames: 1);
        _world.Step(frames: 18); // Walk at 0.6
        a.SetFloat("Speed", 0f);
        // This frame still advances the old fade, from 18 / 30 to 19 / 30, before turning back, so
        // Idle resumes at 11 / 30, about 0.37.
        _world.Step(frames: 1);
        Assert.Equal("Idle", a.GetCurrentStateInfo(0).Name);
        Assert.Equal("Walk", a.GetFadingStateInfo(0).Name);
        // Idle shows as much as it did, and goes on from its own time rather than from its start.
        Assert.Equal(1f - 19f / 30f, a.GetTransitionWeight(0), 2);
        // Idle has run for 20 frames of its 120, about 0.17; a restart would put it near 0.
        Assert.True(a.GetCurrentStateInfo(0).NormalizedTime > 0.1f);
    }

    [Fact]
    public void A_transition_without_a_duration_and_a_direct_play_switch_at_once()
    {
        var a = Create();
        a.Play("Walk");
        Assert.False(a.IsInTransition(0));
        // Speed is still 0, so no condition pulls Idle back to Walk. Three frames are 0.05 s of
        // the 0.25 s fade, which gives 0.2.
        a.CrossFade("Idle", 0.25f);
        _world.Step(frames: 3);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(0.2f, a.GetTransitionWeight(0), 3);
        a.Play("Walk");
        Assert.False(a.IsInTransition(0));
    }

    [Fact]
    public void A_posed_character_blends_between_the_poses_of_the_two_states()
    {
        var go = new GameObject("character");
        go.SetActive(false);
        var leg = new GameObject("leg").Transform;
        leg.SetParent(go.Transform, false);
        go.AddComponent<CharacterRig>(r => r.LegLeft = leg);
        var a = go.AddComponent<Animator>(x => x.Controller = _controller);
        go.AddComponent<CharacterPoser>();
        go.SetActive(true);

        a.SetFloat("Speed", 4.5f);
        _world.Step(frames: 1);
        _world.Step(frames: 15); // half faded in, a quarter into the walk cycle: the leg at its forward swing
        // The unblended swing is computed at the same phase and speed. Idle leaves the leg near
        // rest, so the shown angle is this swing scaled by Walk's weight of 0.5.
        float full = CharacterPose.Compute(PoseKind.Walk, a.GetCurrentStateInfo(0).NormalizedTime, 4.5f, 0f, false).LegLeftEuler.X;
        float shown = MathUtil.Angle(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(full * a.GetTransitionWeight(0), shown, 0);
        Assert.InRange(shown, 5f, full - 5f);
    }
}

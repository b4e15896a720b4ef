/*
 * Checks when routines start, resume and stop. A Host component runs iterators that add marks to
 * its list, and the tests step the world by a counted number of frames and compare the marks.
 * Waits are yielded as objects: null for one frame, a Wait for time, a condition or a physics
 * step, and a nested iterator or a started routine to wait for its end. A default frame lasts 1/60
 * s, and the frame counts in the tests are worked out from that.
 */
using System.Collections;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Marks = new();
    }

    /// <summary>
    /// Steps one frame so the host is past its Start. This also leaves 1/60 s on the clocks, which
    /// the physics-step test counts on.
    /// </summary>
    private static (World, Host) Setup()
    {
        var world = TestWorld.Create();
        var host = new GameObject("host").AddComponent<Host>();
        world.Step(frames: 1);
        return (world, host);
    }

    private static IEnumerator Timeline(Host h)
    {
        h.Marks.Add("start");
        yield return null;
        h.Marks.Add("next-frame");
        yield return Wait.Seconds(0.5f);
        h.Marks.Add("half-second");
        // Yielding an iterator runs it as part of this routine: its first step follows at once,
        // and this method goes on when it has ended.
        yield return Nested(h);
        h.Marks.Add("after-nested");
    }

    private static IEnumerator Nested(Host h)
    {
        h.Marks.Add("nested");
        yield return null;
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_resumes_on_its_waits()
    {
        // frame:   start | 1          | 2..31 (0.5 s) | 32
        // marks:   start | next-frame | half-second, nested | after-nested
        var (world, h) = Setup();
        var r = h.StartRoutine(Timeline(h));
        Assert.Equal(["start"], h.Marks);
        world.Step(frames: 1);
        Assert.Equal(["start", "next-frame"], h.Marks);
        // 29 frames are 0.483 s, just short of the half second. The next frame reaches 0.5 s.
        world.Step(frames: 29);
        Assert.Equal(2, h.Marks.Count);
        world.Step(frames: 1);
        Assert.Equal(["start", "next-frame", "half-second", "nested"], h.Marks);
        // The nested wait ends and the outer routine goes on within the same frame, so finishing a
        // nested iterator costs no extra frame.
        world.Step(frames: 1);
        Assert.Equal("after-nested", h.Marks[^1]);
        Assert.False(r.IsRunning);
    }

    /// <summary>Starts a routine that waits one frame from its creation, first-active or per-frame step.</summary>
    private sealed class FrameStarter : Component
    {
        public string From = "";
        /// <summary>
        /// -1 means "not yet", as 0 would be a valid frame number.
        /// </summary>
        public int StartedIn = -1;
        public int ResumedIn = -1;

        protected internal override void Awake() => Begin("creation");
        protected internal override void Start() => Begin("first-active");
        protected internal override void Update() => Begin("per-frame");

        private void Begin(string step)
        {
            // Lets only the chosen hook start the routine, and only once, since Update comes back
            // in each frame.
            if (step != From || StartedIn >= 0) return;
            StartedIn = World.Time.FrameCount;
            StartRoutine(NextFrame());
        }

        private IEnumerator NextFrame()
        {
            yield return null;
            ResumedIn = World.Time.FrameCount;
        }
    }

    // frame (FrameCount):      | 2                              | 3
    // started in creation      | (between 1 and 2) -> resumes 2 |
    // started in first-active  | started here                   | resumes
    // started in per-frame     | started here                   | resumes
    [Theory]
    [InlineData("creation", 2)]
    [InlineData("first-active", 3)]
    [InlineData("per-frame", 3)]
    public void Waiting_one_frame_resumes_in_the_next_frame_wherever_the_routine_started(string from, int resumedIn)
    {
        var world = TestWorld.Create();
        world.Step(frames: 2);
        var go = new GameObject("starter");
        // From must be set before Awake runs. On an active object Awake would run inside
        // AddComponent and the "creation" case would never start.
        go.SetActive(false);
        var starter = go.AddComponent<FrameStarter>();
        starter.From = from;
        go.SetActive(true);

        world.Step(frames: 3);

        // The same in each case: the counter stands at 2 once two frames are done and keeps that
        // value during the third, so Awake between frames and Start or Update inside the frame
        // read the same number.
        Assert.Equal(2, starter.StartedIn);
        Assert.Equal(resumedIn, starter.ResumedIn);
    }

    /// <summary>
    /// The wait is typed as object because a routine can yield a Wait as well as the handle of
    /// another routine.
    /// </summary>
    private static IEnumerator WaitThenMark(Host h, object wait, string mark)
    {
        yield return wait;
        h.Marks.Add(mark);
    }

    [Fact]
    public void Game_time_waits_stop_with_the_time_scale_and_real_time_waits_do_not()
    {
        var (world, h) = Setup();
        world.Time.TimeScale = 0;
        h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.1f), "game"));
        h.StartRoutine(WaitThenMark(h, Wait.RealSeconds(0.1f), "real"));
        // 12 frames are 0.2 s of real time, enough for the real wait of 0.1 s, while game time
        // stands still.
        world.Step(frames: 12);
        Assert.Equal(["real"], h.Marks);
        world.Time.TimeScale = 2;
        world.Step(frames: 3); // 0.1 game seconds
        Assert.Equal(["real", "game"], h.Marks);
    }

    [Fact]
    public void Wait_until_and_while_poll_each_frame()
    {
        var (world, h) = Setup();
        bool open = false;
        h.StartRoutine(WaitThenMark(h, Wait.Until(() => open), "until"));
        h.StartRoutine(WaitThenMark(h, Wait.While(() => !open), "while"));
        world.Step(frames: 5);
        Assert.Empty(h.Marks);
        // Both conditions read this captured variable again in each frame, so one frame after the
        // change is enough, and the routines resume in the order they were started.
        open = true;
        world.Step(frames: 1);
        Assert.Equal(["until", "while"], h.Marks);
    }

    [Fact]
    public void A_fixed_step_wait_resumes_inside_the_next_physics_step()
    {
        var (world, h) = Setup();
        h.StartRoutine(WaitThenMark(h, Wait.FixedStep, "fixed"));
        world.Step(0.001f); // 1/60 + 0.001 s: no physics step due yet
        Assert.Empty(h.Marks);
        // The total is now about 0.0227 s, past the 0.02 s at which the first physics step is due.
        world.Step(0.005f);
        Assert.Equal(["fixed"], h.Marks);
    }

    [Theory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable-component", true)]
    public void A_routine_stops_with_its_object_but_not_with_its_component(string change, bool runs)
    {
        var (world, h) = Setup();
        var r = h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.1f), "done"));
        switch (change)
        {
            // Switching the object back on does not revive the routine: deactivation ends it
            // rather than pausing it.
            case "deactivate": h.GameObject.SetActive(false); h.GameObject.SetActive(true); break;
            case "destroy": EngineObject.Destroy(h.GameObject); break;
            case "disable-component": h.Enabled = false; break;
        }
        world.Step(frames: 12);
        Assert.Equal(runs, h.Marks.Contains("done"));
        // Holds in each case, because the routine has either been stopped or, with only its
        // component disabled, has run to its end within the 0.2 s.
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var (world, h) = Setup();
        var first = h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.2f), "first"));
        // Yields the handle of the first routine, so the second has no time of its own and follows
        // when the first ends.
        h.StartRoutine(WaitThenMark(h, first, "second"));
        world.StepSeconds(0.25f);
        Assert.Equal(["first", "second"], h.Marks);
    }

    private static IEnumerator Throws()
    {
        // Puts the exception into a later frame, where the world resumes the routine, rather than
        // inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("inside routine");
    }

    [Fact]
    public void An_exception_inside_a_routine_is_logged_and_ends_only_that_routine()
    {
        var (world, h) = Setup();
        var bad = h.StartRoutine(Throws());
        var good = h.StartRoutine(WaitThenMark(h, Wait.Seconds(0.05f), "good"));
        world.Step(frames: 5);
        Assert.False(bad.IsRunning);
        Assert.Contains("good", h.Marks);
        // One entry after five frames shows that the failed routine is not resumed again.
        Assert.Single(world.Errors(), e => e.Contains("inside routine"));
        Assert.False(good.IsRunning);
    }
}

/*
 * Checks the static DelayedAction calls, which queue callbacks for the next update or for a later
 * moment in game time. They depend on a DelayedAction component living in the current world, so
 * most tests start from CreateWorldWithService. Callbacks record what they did, the tests step the
 * world, and exceptions thrown by callbacks are read back from the world's error log.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Timing;

public class DelayedActionTests
{
    private static World CreateWorldWithService()
    {
        var world = TestWorld.Create();
        new GameObject("DelayedAction").AddComponent<DelayedAction>();
        world.Step(frames: 1);
        return world;
    }

    /// <summary>
    /// Must match the service's logged text exactly, since the tests compare whole messages.
    /// </summary>
    private static string Failure(string message) =>
        string.Format("Exception was thrown while executing action, Exception: {0}", message);

    [Fact]
    public void Next_update_callbacks_run_in_queue_order_and_a_failing_one_does_not_stop_the_rest()
    {
        var world = CreateWorldWithService();
        var log = new List<string>();

        DelayedAction.ExecuteOnNextUpdate(() => log.Add("first"));
        DelayedAction.ExecuteOnNextUpdate(() => throw new InvalidOperationException("broken hut"));
        // A null callback is accepted and skipped: it adds no error and does not hold up "second".
        DelayedAction.ExecuteOnNextUpdate(null);
        DelayedAction.ExecuteOnNextUpdate(() => log.Add("second"));
        Assert.Empty(log);
        world.Step(frames: 1);

        Assert.Equal(["first", "second"], log);
        Assert.Equal([Failure("broken hut")], world.Errors());
    }

    [Fact]
    public void A_callback_queued_while_draining_runs_in_the_same_step_after_the_waiting_ones()
    {
        var world = CreateWorldWithService();
        var log = new List<(string, int)>();

        DelayedAction.ExecuteOnNextUpdate(() =>
        {
            log.Add(("outer", world.Time.FrameCount));
            DelayedAction.ExecuteOnNextUpdate(() => log.Add(("inner", world.Time.FrameCount)));
        });
        DelayedAction.ExecuteOnNextUpdate(() => log.Add(("waiting", world.Time.FrameCount)));
        // Read before stepping, yet equal to the count the callbacks see in the first of the two
        // frames. Had "inner" waited for the second frame, its number would differ.
        int frame = world.Time.FrameCount;
        world.Step(frames: 2);

        Assert.Equal([("outer", frame), ("waiting", frame), ("inner", frame)], log);
    }

    [Fact]
    public void A_timed_callback_waits_game_time_and_stands_still_while_time_is_stopped()
    {
        var world = CreateWorldWithService();
        int runs = 0;
        world.Time.TimeScale = 0f;

        DelayedAction.ExecuteInSeconds(() => runs++, 1f);
        world.StepSeconds(5f);
        Assert.Equal(0, runs);

        // The five stopped seconds count for nothing: the callback is still waiting after 0.9 s of
        // running time and has run by 1.1 s.
        world.Time.TimeScale = 1f;
        world.StepSeconds(0.9f);
        Assert.Equal(0, runs);
        world.StepSeconds(0.2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_timed_callback_is_logged_and_an_empty_one_is_skipped()
    {
        var world = CreateWorldWithService();

        DelayedAction.ExecuteInSeconds(() => throw new InvalidOperationException("no room"), 0.5f);
        DelayedAction.ExecuteInSeconds(null, 0.5f);
        world.StepSeconds(1f);

        Assert.Equal([Failure("no room")], world.Errors());
    }

    [Fact]
    public void Without_a_live_service_the_facade_fails_at_once_instead_of_feeding_a_dead_one()
    {
        CreateWorldWithService();
        // A new world replaces the one that held the service, so the static call has no live
        // component to reach.
        TestWorld.Create();

        Assert.Throws<NullReferenceException>(() => DelayedAction.ExecuteOnNextUpdate(() => { }));
    }
}

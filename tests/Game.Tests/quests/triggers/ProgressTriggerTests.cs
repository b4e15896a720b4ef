/*
 * Checks the timing and order of what a progress zone reports: began, changed, completed and
 * cancelled. Build must come first: it creates the zone and wires the four notifications into one
 * event list. EnterAndWaitForContact then brings the visitor in, and the tests step by frame
 * counts or until a condition holds. Assertions read the list by position, so its order matters as
 * much as the counts.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;
using TriggerType = SimpleTrigger.TriggerType;

namespace Shoreline.Game.Tests.Quests.Triggers;

/// <summary>
/// A progress zone with a 0.5 s delay filling at 1 per second, stepped at 60 frames a second.
/// Times are seconds after the frame in which the visitor's enter arrives (that frame counts).
/// </summary>
public class ProgressTriggerTests
{
    private readonly World _world = NewWorld();
    private readonly List<(string Name, float Value)> _events = new();
    private readonly SphereCollider _body = Body();
    private ProgressTrigger _progress = null!;

    private void Build(bool resetOnComplete)
    {
        var zone = Volume();
        zone.AddComponent<SimpleTrigger>(t => Configure(t, TriggerType.Layer));
        _progress = zone.AddComponent<ProgressTrigger>(p =>
        {
            p._delay = 0.5f;
            p._progressPerSecond = 1f;
            p._resetOnComplete = resetOnComplete;
        });
        // Began and completed carry no value and are logged with 0, so that one list can keep the
        // order across all four.
        _progress.ProgressBegan += () => _events.Add(("began", 0f));
        _progress.ProgressCompleted += () => _events.Add(("completed", 0f));
        _progress.ProgressChanged += v => _events.Add(("changed", v));
        _progress.ProgressCancelled += v => _events.Add(("cancelled", v));
    }

    private void EnterAndWaitForContact()
    {
        bool entered = false;
        var trigger = _progress.GetComponent<SimpleTrigger>()!;
        trigger.OnEnter += _ => entered = true;
        _body.Transform.Position = Vector3.Zero;
        // Single steps, five at the most, end on the very frame of the enter. That frame counts,
        // so 23 more make 24, and 24 / 60 is 0.4 s.
        for (int i = 0; i < 5 && !entered; i++) _world.Step(frames: 1);
        Assert.True(entered);
    }

    /// <summary>
    /// Looks at the condition before stepping, gives up after 300 frames, which is 5 s, and then
    /// fails on the assertion instead of looping forever.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < 300 && !condition(); i++) _world.Step(frames: 1);
        Assert.True(condition());
    }

    private int Count(string name) => _events.Count(e => e.Name == name);

    /// <summary>
    /// The last value reported ahead of that position; throws when no change came before it.
    /// </summary>
    private float LastChangedBefore(int index) => _events.Take(index).Last(e => e.Name == "changed").Value;

    //  t (s)    0          0.4 0.5 0.6                1.4 1.5 1.6                 3.0
    //           |-- delay --|---|---|---- filling ------|---|---|---- stays at 1 ---|
    //  events   enter           began                       completed (once), then silence
    [Fact]
    public void Progress_starts_after_the_delay_completes_once_a_second_later_and_stays_at_one()
    {
        Build(resetOnComplete: false);
        EnterAndWaitForContact();

        _world.Step(frames: 23); // 0.4 s
        Assert.Equal(0f, _progress.Progress);
        Assert.Empty(_events);

        _world.Step(frames: 12); // 0.6 s
        Assert.Equal(1, Count("began"));
        Assert.InRange(_progress.Progress, 0.01f, 0.2f);

        _world.Step(frames: 48); // 1.4 s
        Assert.Equal(0, Count("completed"));
        Assert.InRange(_progress.Progress, 0.8f, 0.99f);

        _world.Step(frames: 12); // 1.6 s
        Assert.Equal(1, Count("completed"));
        Assert.Equal(1f, _progress.Progress);
        // Completed is raised before the final change to 1, so the change is the last entry.
        Assert.Equal(("changed", 1f), _events[^1]);
        int settled = _events.Count;

        _world.Step(frames: 84); // 3.0 s
        Assert.Equal(1f, _progress.Progress);
        Assert.Equal(settled, _events.Count);
        Assert.Equal(0, Count("cancelled"));
    }

    //  t (s)    0       0.5                  ~1.5                         ~2.5
    //           |-delay-|----- filling --------|C|x|0|----- filling again ---|C|x|0| ...
    //  C = completed, x = cancelled(last value), 0 = changed(0); no second delay
    [Fact]
    public void With_reset_the_completion_is_followed_by_a_cancel_and_a_change_to_zero_and_it_fills_again()
    {
        Build(resetOnComplete: true);
        EnterAndWaitForContact();

        StepUntil(() => Count("completed") == 1);
        int c = _events.FindIndex(e => e.Name == "completed");
        // Completed at c, cancelled at c + 1, changed at c + 2 and nothing after.
        Assert.Equal(c + 3, _events.Count);
        // The cancel carries the last value reported before completion; no change to 1 comes in
        // between.
        Assert.Equal(("cancelled", LastChangedBefore(c)), _events[c + 1]);
        Assert.InRange(_events[c + 1].Value, 0.9f, 1f);
        Assert.Equal(("changed", 0f), _events[c + 2]);
        Assert.Equal(0f, _progress.Progress);

        _world.Step(frames: 6); // 0.1 s later it is filling again, with no second delay
        // A second delay would take 30 frames, so after 6 there would be no second "began" yet.
        Assert.Equal(2, Count("began"));
        Assert.InRange(_progress.Progress, 0.05f, 0.15f);

        // 6 + 60 frames is 1.1 s, enough for one more fill at 1 per second but not for two.
        _world.Step(frames: 60);
        Assert.Equal(2, Count("completed"));
    }

    //  t (s)    0       0.5        0.9 (progress 0.4): the visitor walks out
    //           |-delay-|-filling--|x|0|---- idle at 0 ----
    [Fact]
    public void Leaving_at_0_4_cancels_with_that_value_and_changes_to_zero()
    {
        Build(resetOnComplete: false);
        EnterAndWaitForContact();
        StepUntil(() => _progress.Progress >= 0.4f);
        int before = _events.Count;

        _body.Transform.Position = Outside;
        StepUntil(() => _events.Count > before + 1);

        // Filling may go on until the leave arrives, so non-zero changes are dropped and the
        // cancel and the change to zero remain.
        var left = _events.Skip(before).Where(e => e.Name != "changed" || e.Value == 0f).ToList();
        Assert.Equal(2, left.Count);
        Assert.Equal("cancelled", left[0].Name);
        // One frame adds 1 / 60, about 0.017: 0.4167 fits the range, a further step to 0.4333
        // would not.
        Assert.InRange(left[0].Value, 0.4f, 0.42f);
        Assert.Equal(LastChangedBefore(_events.IndexOf(left[0])), left[0].Value);
        Assert.Equal(("changed", 0f), left[1]);

        // Two seconds is longer than delay and fill together, 1.5 s, so a fill still running would
        // show.
        _world.Step(frames: 120);
        Assert.Equal(0f, _progress.Progress);
        Assert.Equal(("changed", 0f), _events[^1]);
    }

    [Fact]
    public void A_listener_relays_the_notifications_to_its_editor_events()
    {
        Build(resetOnComplete: false);
        var calls = new List<string>();
        var listener = new GameObject("listener").AddComponent<ProgressEventsListener>(l => l._progressEventsObject = _progress);
        listener.OnProgressBegin.AddListener(() => calls.Add("begin"));
        listener.OnProgressComplete.AddListener(() => calls.Add("complete"));
        // Just the end values are kept; the many steps in between would swamp the list.
        listener.OnProgressChange.AddListener(v => { if (v is 0f or 1f) calls.Add($"change:{v}"); });
        listener.OnProgressCancel.AddListener(v => calls.Add("cancel"));

        EnterAndWaitForContact();
        StepUntil(() => _progress.Progress >= 1f);
        _body.Transform.Position = Outside;
        StepUntil(() => _progress.Progress == 0f);
        listener.Enabled = false;
        // This visit lasts past the 0.5 s delay, so a listener still relaying would add another
        // "begin".
        _world.WalkIn(_body);
        _world.Step(frames: 60);

        Assert.Equal(["begin", "complete", "change:1", "cancel", "change:0"], calls);
        Assert.Empty(_world.Errors());
    }
}

/*
 * Checks the channel that turns animation clip events into responses. Character builds an animator
 * with a one-second looping swing and a channel on the same object, and the responses add their
 * names to _invoked. Tests either step the world until the clip raises its events or call
 * TriggerEvent directly, then compare _invoked and the log.
 */
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Movement;

public class AnimationEventsChannelTests
{
    private readonly World _world = TestWorld.Create();
    private readonly AnimationTriggerId _hit = new() { Name = "Hit" };
    private readonly AnimationTriggerId _drop = new() { Name = "Drop" };
    /// <summary>
    /// The clip raises this trigger, but no response is bound to it, which gives the tests their
    /// not-found case.
    /// </summary>
    private readonly AnimationTriggerId _unknown = new() { Name = "Wave" };
    private readonly List<string> _invoked = new();

    private (Animator Animator, AnimationEventsChannel Channel) Character(bool logEvents)
    {
        var controller = new AnimatorController { Name = "swinger" };
        controller.AddLayer("Base").AddState("Swing", length: 1f)
            .AddEvent(0.3f, AnimationEventsChannel.TRIGGER_EVENT, _hit)
            .AddEvent(0.6f, AnimationEventsChannel.TRIGGER_EVENT, _unknown);
        var go = new GameObject("character");
        var animator = go.AddComponent<Animator>(a => a.Controller = controller);
        var hit = new AnimationTriggerData { TriggerId = _hit };
        hit.Response.AddListener(() => _invoked.Add("hit"));
        var drop = new AnimationTriggerData { TriggerId = _drop };
        drop.Response.AddListener(() => _invoked.Add("drop"));
        var channel = go.AddComponent<AnimationEventsChannel>(c =>
        {
            c._logEvents = logEvents;
            c._triggers = [hit, drop];
        });
        return (animator, channel);
    }

    private List<string> Info() => _world.Logger.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();

    [Fact]
    public void A_clip_event_runs_the_response_bound_to_its_trigger()
    {
        Character(logEvents: false);
        _world.StepSeconds(0.4f);
        Assert.Equal(["hit"], _invoked);
        // At 1.4 s in total the clip has passed the unbound event at 0.6 s and, on its second
        // round, the hit event again at 1.3 s. With logging off, the unbound one leaves no trace.
        _world.StepSeconds(1f);
        Assert.Equal(["hit", "hit"], _invoked);
        Assert.Empty(_world.Logger.Entries);
    }

    [Fact]
    public void With_logging_on_each_trigger_is_logged_as_found_or_not()
    {
        var (_, channel) = Character(logEvents: true);
        channel.TriggerEvent(_drop);
        channel.TriggerEvent(_unknown);
        // A null trigger is handled like an unbound one: nothing runs, and the logged line ends
        // where the name would be.
        channel.TriggerEvent(null);
        Assert.Equal(["drop"], _invoked);
        Assert.Equal(
        [
            "<color=green>Invoking Trigger Succeeded Drop</color>",
            "<color=red>Invoking Trigger Failed  Wave</color>",
            "<color=red>Invoking Trigger Failed  </color>",
        ], Info());
    }

    [Fact]
    public void A_disabled_channel_hears_no_clip_events()
    {
        var (_, channel) = Character(logEvents: false);
        channel.Enabled = false;
        // Half a second takes the clip past its hit event at 0.3 s, so an enabled channel would
        // have answered.
        _world.StepSeconds(0.5f);
        Assert.Empty(_invoked);
    }
}

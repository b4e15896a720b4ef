/*
 * Covers three small triggers: one that filters by layer, one that passes raw colliders to
 * replaceable callbacks, and a base class that raises enter and exit without arguments. Each is
 * put on a zone, a body walks in and out, and the recorded calls are compared in order.
 */
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;

namespace Shoreline.Game.Tests.Quests.Triggers;

public class SmallTriggersTests
{
    [Fact]
    public void A_layer_trigger_reports_only_its_layers()
    {
        var world = NewWorld();
        var log = Record(Zone<LayerTrigger>(t => t._triggerLayerMask = LayerMask.FromLayers(0, 6)));
        var six = Body("six", layer: 6);
        var seven = Body("seven", layer: 7);

        world.WalkIn(six);
        // This body crosses while the one on layer 6 is inside, and neither of its crossings is
        // logged.
        world.WalkIn(seven);
        world.WalkOut(seven);
        world.WalkOut(six);

        Assert.Equal(["enter:six", "exit:six"], log);
    }

    [Fact]
    public void A_modular_trigger_hands_raw_colliders_to_the_latest_callbacks()
    {
        var world = NewWorld();
        var trigger = Zone<ModularTrigger>(_ => { });
        var seen = new List<string>();
        // The next call replaces this callback instead of adding to it.
        trigger.SetTriggerEnterCallback(c => seen.Add("old-enter"));
        trigger.SetTriggerEnterCallback(c => seen.Add("enter:" + c.GetType().Name));
        trigger.SetTriggerExitCallback(c => seen.Add("exit:" + c.Name));
        var body = Body();

        world.WalkIn(body);
        world.WalkOut(body);
        // Null takes the callback off, so the last walk in adds nothing to the list.
        trigger.SetTriggerEnterCallback(null);
        world.WalkIn(body);

        Assert.Equal(["enter:SphereCollider", "exit:walker"], seen);
    }

    /// <summary>
    /// The base class leaves it to a subclass to decide when to raise; this one does so for
    /// whatever enters or leaves.
    /// </summary>
    private sealed class DoorBell : TriggerEventsInvokerBase
    {
        protected override void OnTriggerEnter(Component other) => RaiseEnterEvent();
        protected override void OnTriggerExit(Component other) => RaiseExitEvent();
    }

    [Fact]
    public void An_events_invoker_raises_its_plain_notifications()
    {
        var world = NewWorld();
        var bell = Zone<DoorBell>(_ => { });
        var calls = new List<string>();
        bell.OnEnter += () => calls.Add("enter");
        bell.OnExit += () => calls.Add("exit");
        var body = Body();

        world.WalkIn(body);
        world.WalkOut(body);

        Assert.Equal(["enter", "exit"], calls);
    }
}

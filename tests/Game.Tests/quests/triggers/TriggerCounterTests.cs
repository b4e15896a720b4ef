/*
 * Checks how a TriggerCounter counts the visitors in its zone and raises an event for the first
 * one in and the last one out. The Counter helper builds a configured zone and hooks both events
 * to a text log. The tests create the world first, then the zone and the bodies, move or remove
 * the bodies, step the world, and compare the log and Count with what is expected.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;
using TriggerType = SimpleTrigger.TriggerType;

namespace Shoreline.Game.Tests.Quests.Triggers;

public class TriggerCounterTests
{
    private static (TriggerCounter Counter, List<string> Log) Counter(TriggerType type = TriggerType.Layer, string kind = "")
    {
        var counter = Zone<TriggerCounter>(t => Configure(t, type, kind));
        var log = new List<string>();
        counter.OnFirstEnter.AddListener(go => log.Add("first:" + go.Name));
        // The event hands over the object whose leaving emptied the zone, so the entry names the
        // last to go: "last:b" when a left before b.
        counter.OnLastExit.AddListener(go => log.Add("last:" + go.Name));
        return (counter, log);
    }

    [Fact]
    public void Two_visitors_raise_first_enter_once_and_last_exit_when_the_second_leaves()
    {
        var world = NewWorld();
        var (counter, log) = Counter();
        var a = Body("a");
        var b = Body("b");

        world.WalkIn(a);
        world.WalkIn(b);
        Assert.Equal(["first:a"], log);
        Assert.Equal(2, counter.Count);

        world.WalkOut(a);
        Assert.Equal(["first:a"], log);
        Assert.Equal(1, counter.Count);

        world.WalkOut(b);
        Assert.Equal(["first:a", "last:b"], log);
        Assert.Equal(0, counter.Count);
    }

    public enum Leave { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Leave.DisableCollider, TriggerType.Layer)]
    [InlineData(Leave.DeactivateObject, TriggerType.Component)]
    [InlineData(Leave.DestroyObject, TriggerType.Component)]
    [InlineData(Leave.DestroyObject, TriggerType.Tag)]
    public void A_visitor_that_vanishes_inside_still_leaves(Leave how, TriggerType filter)
    {
        var world = NewWorld();
        // The Component filter matches on the type name, which is why the body gets a Marker. The
        // other cases pass "Untagged", the tag that Body gives by default, so the Tag filter lets
        // the body in.
        var (counter, log) = Counter(filter, filter == TriggerType.Component ? "Marker" : "Untagged");
        var body = Body("gone");
        body.GameObject.AddComponent<Marker>();
        world.WalkIn(body);
        Assert.Equal(1, counter.Count);

        switch (how)
        {
            case Leave.DisableCollider: body.Enabled = false; break;
            case Leave.DeactivateObject: body.GameObject.SetActive(false); break;
            case Leave.DestroyObject: EngineObject.Destroy(body.GameObject); break;
        }
        // The body never moves out, so the exit has to come from the counter noticing, within
        // these frames, that the collider is disabled, inactive or destroyed.
        world.Step(frames: 3);

        Assert.Equal(0, counter.Count);
        Assert.Equal(["first:gone", "last:gone"], log);

        // The next visitor is a first visitor again.
        var next = Body("next");
        next.GameObject.AddComponent<Marker>();
        world.WalkIn(next);
        // Had the count stayed at 1, this visitor would be the second and the last entry would
        // still be "last:gone".
        Assert.Equal("first:next", log[^1]);
        Assert.Empty(world.Errors());
    }
}

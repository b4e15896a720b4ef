/*
 * Changes a visitor's tag or layer, or a component's enabled state, halfway through a visit and
 * checks what the trigger, counter or fill makes of it. The first two tests run once for tags and
 * once for layers, with small helpers that pick the zone, a matching body and the change that
 * undoes the match. The counter and fill tests look at the state that builds on those enters and
 * leaves.
 */
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;
using TriggerType = SimpleTrigger.TriggerType;

namespace Shoreline.Game.Tests.Quests.Triggers;

/// <summary>
/// Who leaves is decided by who was let in: a visitor that changes its tag or layer while inside
/// still leaves, one that starts to match while inside never does, and a count or a fill can never
/// stay stuck.
/// </summary>
public class OccupancyTests
{
    /// <summary>
    /// Public because public test methods take it as a parameter.
    /// </summary>
    public enum Change { Tag, Layer }

    /// <summary>
    /// The tag case uses a SimpleTrigger and the layer case a LayerTrigger, so both kinds have to
    /// remember whom they let in.
    /// </summary>
    private static ITrigger<GameObject> ZoneFor(Change change) => change == Change.Tag
        ? Simple(TriggerType.Tag, "Player")
        : Zone<LayerTrigger>(t => t._triggerLayerMask = LayerMask.FromLayers(6));

    private static SphereCollider Matching(Change change) => change == Change.Tag ? Body(tag: "Player") : Body(layer: 6);

    private static void Unmatch(SphereCollider body, Change change)
    {
        if (change == Change.Tag) body.GameObject.Tag = "Customer";
        else body.GameObject.Layer = 0;
    }

    [Theory]
    [InlineData(Change.Tag)]
    [InlineData(Change.Layer)]
    public void A_visitor_that_stops_matching_while_inside_still_leaves(Change change)
    {
        var world = NewWorld();
        var log = Record(ZoneFor(change));
        var body = Matching(change);

        world.WalkIn(body);
        Unmatch(body, change);
        world.WalkOut(body);

        Assert.Equal(["enter:walker", "exit:walker"], log);
    }

    [Theory]
    [InlineData(Change.Tag)]
    [InlineData(Change.Layer)]
    public void A_visitor_that_starts_matching_while_inside_never_leaves(Change change)
    {
        var world = NewWorld();
        var log = Record(ZoneFor(change));
        var body = Body();

        world.WalkIn(body);
        if (change == Change.Tag) body.GameObject.Tag = "Player";
        else body.GameObject.Layer = 6;
        world.WalkOut(body);

        // Neither an enter nor an exit: the match is judged on arrival, so a later change brings
        // no late enter.
        Assert.Empty(log);
    }

    [Fact]
    public void A_counter_empties_after_its_visitor_was_retagged_inside()
    {
        var world = NewWorld();
        var counter = Zone<TriggerCounter>(t => Configure(t, TriggerType.Tag, "Player"));
        int lastExits = 0;
        counter.OnLastExit.AddListener(_ => lastExits++);
        var body = Body(tag: "Player");

        world.WalkIn(body);
        body.GameObject.Tag = "Customer";
        world.WalkOut(body);

        // The leave must come through although the tag is now "Customer"; otherwise the count
        // would stay at 1 with nobody inside.
        Assert.Equal(0, counter.Count);
        Assert.Equal(0, counter.OccupantCount);
        Assert.Equal(1, lastExits);
    }

    [Fact]
    public void A_fill_that_was_disabled_while_its_visitor_left_does_not_run_on()
    {
        var world = NewWorld();
        var zone = Volume();
        zone.AddComponent<SimpleTrigger>(t => Configure(t, TriggerType.Layer));
        var progress = zone.AddComponent<ProgressTrigger>(p => p._progressPerSecond = 1f);
        var body = Body();

        world.WalkIn(body);
        world.Step(frames: 12);
        Assert.True(progress.Progress > 0f);
        progress.Enabled = false;
        world.WalkOut(body);
        progress.Enabled = true;
        // Two seconds at 1 per second is enough to fill the zone, so a fill that still believed in
        // its visitor would show.
        world.Step(frames: 120);

        Assert.Equal(0f, progress.Progress);
    }

    [Fact]
    public void A_fill_that_was_disabled_while_a_visitor_came_starts_when_enabled()
    {
        var world = NewWorld();
        var zone = Volume();
        zone.AddComponent<SimpleTrigger>(t => Configure(t, TriggerType.Layer));
        var progress = zone.AddComponent<ProgressTrigger>(p => p._progressPerSecond = 1f);
        var body = Body();

        progress.Enabled = false;
        world.WalkIn(body);
        progress.Enabled = true;
        // Half a second at 1 per second gives about 0.5, although the enter arrived while the
        // component was disabled.
        world.Step(frames: 30);

        Assert.InRange(progress.Progress, 0.4f, 0.6f);
    }
}

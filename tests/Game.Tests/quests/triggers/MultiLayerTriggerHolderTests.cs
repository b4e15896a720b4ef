/*
 * Checks that the holder makes one trigger copy per layer in its mask, and that the holder's owner
 * can be found from such a copy. The Holder helper builds a player outside the zone with an
 * inactive template, and the tests then look at its children or walk it into a zone.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;

namespace Shoreline.Game.Tests.Quests.Triggers;

public class MultiLayerTriggerHolderTests
{
    private static MultiLayerTriggerHolder Holder(params int[] layers)
    {
        var template = Volume("layer trigger");
        // The template is off, yet its copies must come up active, as the first test checks.
        template.SetActive(false);
        var player = new GameObject("player");
        player.Transform.Position = Outside;
        player.AddComponent<Marker>();
        return player.AddComponent<MultiLayerTriggerHolder>(h =>
        {
            h._layerMask = LayerMask.FromLayers(layers);
            h._triggerTemplate = template;
        });
    }

    [Fact]
    public void Layers_3_and_8_get_exactly_two_copies_on_those_layers()
    {
        var world = NewWorld();
        var holder = Holder(3, 8);

        var parent = Assert.Single(holder.Transform.Children);
        Assert.Equal("LayerTriggersHolder", parent.Name);
        Assert.Equal([3, 8], parent.Children.Select(c => c.GameObject.Layer));
        Assert.All(parent.Children, c => Assert.True(c.GameObject.ActiveInHierarchy));
        Assert.All(parent.Children, c => Assert.True(c.GameObject.GetComponent<Collider>()!.IsTrigger));
        // Sorted, since a dictionary promises no key order.
        Assert.Equal([3, 8], holder._layerTriggerObjects.Keys.Order());
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void An_empty_mask_adds_nothing()
    {
        NewWorld();
        var holder = Holder();

        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Empty(holder._layerTriggerObjects);
    }

    [Fact]
    public void A_zone_on_one_layer_finds_the_holder_through_its_copy_and_loses_it_when_switched_off()
    {
        var world = NewWorld();
        // The zone only hears layer 8, so of the holder's copies just the layer-8 one touches it.
        world.GetModule<PhysicsWorld>().IgnoreLayerCollision(9, 3);
        var zone = Zone<ModularTrigger>(_ => { });
        zone.GameObject.Layer = 9;
        var found = new List<string>();
        // The collider that arrives belongs to the copy on layer 8, so the marker has to be looked
        // up among its parents, where the player carries it.
        zone.SetTriggerEnterCallback(c => found.Add($"enter:{c.GameObject.Layer}:{MultiLayerTriggerHolder.GetComponentInParent<Marker>(c)?.Name}"));
        zone.SetTriggerExitCallback(c => found.Add($"exit:{c.GameObject.Layer}"));
        var holder = Holder(3, 8);

        world.WalkIn(holder);
        // The player stays put: switching the copies off is reported as a leave, switching them on
        // as a new enter.
        holder.EnableTriggers(false);
        world.Step(frames: 3);
        holder.EnableTriggers(true);
        world.Step(frames: 3);

        Assert.Equal(["enter:8:player", "exit:8", "enter:8:player"], found);
        // No parent of the zone carries a marker, so the search ends in null.
        Assert.Null(MultiLayerTriggerHolder.GetComponentInParent<Marker>(zone.GameObject.GetComponent<Collider>()!));
    }
}

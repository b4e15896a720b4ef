/*
 * Checks whom a SimpleTrigger lets in for its different filter types, in what order it raises its
 * events and how it treats a kind it cannot find. Tests build a trigger with the shared fixture,
 * record its enters and exits as text such as "enter:player", walk bodies in and out and compare
 * the log. Warnings in the world's logger count as results too: none for the known kinds, one for
 * an unknown kind.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Quests.Triggers.TriggerFixture;
using TriggerType = SimpleTrigger.TriggerType;

namespace Shoreline.Game.Tests.Quests.Triggers;

public class SimpleTriggerTests
{
    [Fact]
    public void A_tag_trigger_ignores_other_tags_in_both_directions()
    {
        var world = NewWorld();
        var trigger = Simple(TriggerType.Tag, "Player");
        var log = Record(trigger);
        var stranger = Body("stranger", tag: "Customer");
        var player = Body("player", tag: "Player");

        // The visits overlap, so the stranger leaves while the player is still inside; neither of
        // the stranger's crossings may reach the log.
        world.WalkIn(stranger);
        world.WalkIn(player);
        world.WalkOut(stranger);
        world.WalkOut(player);

        Assert.Equal(["enter:player", "exit:player"], log);
        Assert.Empty(world.Errors());
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Visitor { Plain, OnLayer3, WithMarker, WithIntMarker, WithStringMarker }

    /// <summary>
    /// Pairs a match with a miss for each filter. GenericMarker&lt;int&gt; counts and
    /// GenericMarker&lt;string&gt; does not, since the type argument "int" is part of the kind
    /// being looked for.
    /// </summary>
    public static TheoryData<TriggerType, string, Visitor, bool> Filters => new()
    {
        { TriggerType.Layer, "", Visitor.OnLayer3, true },
        { TriggerType.Layer, "", Visitor.Plain, false },
        { TriggerType.Component, "Marker", Visitor.WithMarker, true },
        { TriggerType.Component, "Marker", Visitor.Plain, false },
        { TriggerType.Interface, "IMarked", Visitor.WithMarker, true },
        { TriggerType.Interface, "IMarked", Visitor.WithIntMarker, false },
        { TriggerType.GenericComponent, "GenericMarker", Visitor.WithIntMarker, true },
        { TriggerType.GenericComponent, "GenericMarker", Visitor.WithStringMarker, false },
        { TriggerType.GenericInterface, "IGenericMarked", Visitor.WithIntMarker, true },
        { TriggerType.GenericInterface, "IGenericMarked", Visitor.Plain, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_filter_chosen_at_creation_decides_who_counts(TriggerType type, string kind, Visitor visitor, bool counts)
    {
        var world = NewWorld();
        var generic = new GenericTypeInfo(kind, ["int"]);
        // Mask, kind and generic info go in for each case, and the type picks what is read: a
        // marker on layer 0 still counts although the mask holds layer 3.
        var trigger = Simple(type, kind, mask: LayerMask.FromLayers(3), generic: generic);
        var log = Record(trigger);
        var body = Body(layer: visitor == Visitor.OnLayer3 ? 3 : 0);
        switch (visitor)
        {
            case Visitor.WithMarker: body.GameObject.AddComponent<Marker>(); break;
            case Visitor.WithIntMarker: body.GameObject.AddComponent<GenericMarker<int>>(); break;
            case Visitor.WithStringMarker: body.GameObject.AddComponent<GenericMarker<string>>(); break;
        }

        world.WalkIn(body);
        world.WalkOut(body);

        Assert.Equal(counts ? ["enter:walker", "exit:walker"] : [], log);
        // Holds in the non-matching cases too: turning a visitor away is no reason to warn.
        Assert.DoesNotContain(world.Logger.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_default_mask_is_layer_zero()
    {
        var world = NewWorld();
        // No mask is given, so the default applies, letting in layer 0 and not layer 4.
        var log = Record(Simple(TriggerType.Layer));
        var onZero = Body("zero");
        var onFour = Body("four", layer: 4);

        world.WalkIn(onZero);
        world.WalkIn(onFour);

        Assert.Equal(["enter:zero"], log);
    }

    [Theory]
    [InlineData(true, new[] { "editor:enter", "enter", "editor:exit", "exit" })]
    [InlineData(false, new[] { "enter", "exit" })]
    public void Editor_events_come_first_and_only_when_used(bool useEditorEvents, string[] expected)
    {
        var world = NewWorld();
        var trigger = Zone<SimpleTrigger>(t =>
        {
            Configure(t, TriggerType.Layer);
            t._useEditorEvents = useEditorEvents;
        });
        var calls = new List<string>();
        // Listeners are attached in both cases, so with the flag off their silence comes from the
        // trigger and not from missing listeners.
        trigger.OnEditorEnter.AddListener(_ => calls.Add("editor:enter"));
        trigger.OnEditorExit.AddListener(_ => calls.Add("editor:exit"));
        trigger.OnEnter += _ => calls.Add("enter");
        trigger.OnExit += _ => calls.Add("exit");
        var body = Body();

        world.WalkIn(body);
        world.WalkOut(body);

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// The warning shows a plain kind as written and a generic one with its type arguments, as in
    /// NoSuchKind&lt;int&gt;.
    /// </summary>
    [Theory]
    [InlineData(TriggerType.Component, "NoSuchKind", "NoSuchKind")]
    [InlineData(TriggerType.Interface, "", "")]
    [InlineData(TriggerType.Component, "GameObject", "GameObject")] // a type, but never a component
    [InlineData(TriggerType.GenericComponent, "NoSuchKind", "NoSuchKind<int>")]
    public void An_unknown_kind_matches_nothing_and_warns_once_at_creation(TriggerType type, string kind, string shownName)
    {
        var world = NewWorld();
        var trigger = Simple(type, kind, generic: new GenericTypeInfo(kind, ["int"]));
        var log = Record(trigger);
        Assert.Equal(1, world.Warnings($"no component kind named '{shownName}'"));

        var body = Body();
        body.GameObject.AddComponent<Marker>();
        body.GameObject.AddComponent<GenericMarker<int>>();
        // Three full visits by a body that carries markers: still no match, and the warning count
        // stays at the one from creation.
        for (int i = 0; i < 3; i++)
        {
            world.WalkIn(body);
            world.WalkOut(body);
        }

        Assert.Empty(log);
        Assert.Equal(1, world.Warnings("matches nothing"));
        Assert.Empty(world.Errors());
    }
}

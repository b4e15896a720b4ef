/*
 * Checks the unlock rules and the notifications that follow an unlock. The arrays given to Entry
 * are the terms of its rule: a term holds when all its ids are open, and one complete term opens
 * the entry. Listeners of a single entry, logged through Record, hear it open once, whether it was
 * asked for or opened by its rule. The game-wide subscription hears the calls of UnlockObject
 * instead. Dependent entries open during the notification of the entry they wait for, so the order
 * of subscription shows in the logs.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class UnlockableRuleTests
{
    private readonly World _world = TestWorld.Create();

    public UnlockableRuleTests() => SaveSystemFixture.Add(_world);

    [Fact]
    public void A_new_game_unlocks_the_defaults_and_whatever_their_rules_already_satisfy_transitively()
    {
        AddManager(
            Entry("C", false, ["B"]), // listed before what it depends on
            Entry("A", true),
            Entry("B", false, ["A"]),
            Entry("D", false, ["B", "E"]),
            Entry("E"),
            Entry("F", false, []), // a term without ids
            Entry("G")); // no rule at all

        // A is open by default, B follows from A and C from B, although C is listed first. D still
        // lacks E, and neither an empty term nor a missing rule opens an entry.
        Assert.Equal("ABC", Unlocked("A", "B", "C", "D", "E", "F", "G"));
    }

    [Theory]
    [InlineData("A", false)]
    [InlineData("B", false)]
    [InlineData("A,B", true)]
    [InlineData("B,A", true)]
    [InlineData("C", true)]
    [InlineData("A,C", true)]
    [InlineData("C,A,B", true)]
    [InlineData("A,B,C", true)]
    public void An_or_of_ands_unlocks_once_any_term_is_complete_and_announces_it_once(string explicitUnlocks, bool unlocked)
    {
        // X opens on (A and B) or C. In "C,A,B" the first unlock completes one term and the last
        // completes the other, yet X may be announced only once.
        AddManager(Entry("X", false, ["A", "B"], ["C"]), Entry("A"), Entry("B"), Entry("C"));
        var log = new List<string>();
        Record(log, "X");

        foreach (var id in explicitUnlocks.Split(',')) UnlockableManager.UnlockObject(id);

        Assert.Equal(unlocked, UnlockableManager.IsObjectUnlocked("X"));
        Assert.Equal(unlocked ? 1 : 0, log.Count);
    }

    [Fact]
    public void Entries_without_terms_or_with_an_empty_term_unlock_only_when_asked()
    {
        // An empty term must not count as complete, though a plain "all ids are open" check would
        // be true for no ids.
        AddManager(Entry("A"), Entry("Empty", false, []), Entry("None"));
        UnlockableManager.UnlockObject("A");
        Assert.Equal("", Unlocked("Empty", "None"));

        UnlockableManager.UnlockObject("Empty");
        UnlockableManager.UnlockObject("None");
        // Unlocked joins the open ids in argument order without a separator, hence "EmptyNone".
        Assert.Equal("EmptyNone", Unlocked("Empty", "None"));
    }

    [Fact]
    public void Unlocking_twice_announces_the_entry_once_but_tells_the_game_each_time()
    {
        AddManager(Entry("A"));
        var entry = new List<string>();
        Record(entry, "A");
        var game = new List<(string Name, string Guid, string Group)>();
        UnlockableManager.SubscribeToUnlockEvent(args =>
        {
            var (name, guid, group) = args;
            game.Add((name, guid, group));
        });

        UnlockableManager.UnlockObject("A");
        UnlockableManager.UnlockObject("A");

        Assert.Equal(["A"], entry);
        // A game-wide subscriber is called again for an entry that is already open, so one that
        // counts or rewards has to allow for repeats.
        Assert.Equal([("Entry A", "A", "beach"), ("Entry A", "A", "beach")], game);
    }

    [Fact]
    public void Entries_unlocked_by_their_rule_are_announced_per_entry_only()
    {
        AddManager(Entry("A"), Entry("B", false, ["A"]), Entry("C", false, ["B"]));
        var entry = new List<string>();
        Record(entry, "B", "C");
        var game = new List<string>();
        // Only A is passed to UnlockObject. B and C open through their rules, which game-wide
        // subscribers don't hear about.
        UnlockableManager.SubscribeToUnlockEvent(args => game.Add(args.Guid));

        UnlockableManager.UnlockObject("A");

        Assert.Equal(["C", "B"], entry); // C opens inside B's notification, before B's later listener
        Assert.Equal(["A"], game);
    }

    [Fact]
    public void Dependants_unlock_depth_first_before_later_listeners_of_the_entry_hear_it()
    {
        AddManager(Entry("A"), Entry("B", false, ["A"]), Entry("C", false, ["B"]), Entry("D", false, ["A"]));
        var log = new List<string>();
        // Subscribed after AddManager has linked the rules, so within each entry's list these
        // listeners come behind the rule links.
        Record(log, "A", "B", "C", "D");

        UnlockableManager.UnlockObject("A");

        // A's rule links come first in its list: B opens and, inside that, C; then D; then A's own listener.
        Assert.Equal(["C", "B", "D", "A"], log);
    }

    [Fact]
    public void Entries_that_depend_on_each_other_open_together_when_one_is_asked()
    {
        // Each needs the other, so neither opens at the start. Asking for A opens B, whose opening
        // points back to A; A is already being opened and must not be announced a second time.
        AddManager(Entry("A", false, ["B"]), Entry("B", false, ["A"]));
        var log = new List<string>();
        Record(log, "A", "B");

        UnlockableManager.UnlockObject("A");

        Assert.Equal("AB", Unlocked("A", "B"));
        Assert.Equal(["B", "A"], log);
    }

    [Fact]
    public void A_rule_naming_an_unknown_id_is_reported_and_that_term_never_holds()
    {
        AddManager(Entry("A"), Entry("B"), Entry("X", false, ["A", "ghost"]), Entry("Y", false, ["A", "ghost"], ["B"]));
        // One report for each of the two terms that name "ghost".
        Assert.Equal(2, NotFoundCount(_world));

        UnlockableManager.UnlockObject("A");
        Assert.Equal("", Unlocked("X", "Y"));
        UnlockableManager.UnlockObject("B");
        // B completes the second term of Y. X has only the term with the unknown id and can open
        // only if asked for directly.
        Assert.Equal("Y", Unlocked("X", "Y"));
    }

    [Fact]
    public void Every_operation_on_an_unknown_id_is_reported_and_treats_it_as_locked()
    {
        AddManager(Entry("A"));
        var game = new List<string>();
        UnlockableManager.SubscribeToUnlockEvent(args => game.Add(args.Guid));
        Action callback = () => game.Add("called");

        UnlockableManager.UnlockObject("ghost");
        Assert.False(UnlockableManager.IsObjectUnlocked("ghost"));
        Assert.False(UnlockableManager.SubscribeToUnlockEvent("ghost", callback));
        UnlockableManager.UnsubscribeToUnlockEvent("ghost", callback);
        Assert.False(UnlockableManager.Contains("ghost"));
        // Null is accepted as an id and answered as locked; its report shows nothing between the
        // brackets.
        Assert.False(UnlockableManager.IsObjectUnlocked(null!));

        Assert.Empty(game);
        Assert.Equal(3, NotFoundCount(_world));
        Assert.Contains("Unlockable with guid:[] was not found!", _world.Errors());
    }

    [Fact]
    public void An_id_listed_twice_is_reported_and_its_first_entry_kept()
    {
        // B stays locked, so A can be open only through its first entry, the one with the default.
        AddManager(Entry("A", true), Entry("B"), Entry("A", false, ["B"]));

        Assert.True(UnlockableManager.IsObjectUnlocked("A"));
        Assert.Contains(_world.Errors(), e => e.Contains("[A]") && e.Contains("more than once"));
    }

    [Fact]
    public void An_entry_without_an_id_is_reported_and_left_out()
    {
        // An empty guid and a null element are reported in different words, as only the former has
        // a name to show. The other entries still link up: B opens from A.
        AddManager(Entry("A", true), new UnlockableDataObject { Name = "Hut", Guid = "" }, null!, Entry("B", false, ["A"]));

        Assert.Equal("AB", Unlocked("A", "B"));
        Assert.Contains(_world.Errors(), e => e.Contains("'Hut' has no guid"));
        Assert.Contains(_world.Errors(), e => e.Contains("entry is empty"));
    }
}

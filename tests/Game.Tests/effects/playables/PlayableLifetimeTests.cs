/*
 * Pins down when a pooled playable goes back to its pool and in what state it comes out again. The
 * tests build a PlayableFixture, take objects through the static PlayableManager or straight from
 * a pool, and step the fixture's world by hand. That lets them read pool counts just before and
 * just after a lifetime ends.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Effects.Playables.PlayableFixture;

namespace Shoreline.Game.Tests.Effects.Playables;

public class PlayableLifetimeTests
{
    [Fact]
    public void Playing_an_id_twice_in_one_frame_takes_two_objects_that_both_go_back_after_their_lifetime()
    {
        //  frame 0       two probes taken and played
        //  frame 29      0.483 s: both still out
        //  frame 31      0.517 s: both back, idle, ready for the next plays
        var f = new PlayableFixture();
        PlayableManager.PlayAtPosition(Timed, At(0f));
        PlayableManager.PlayAtPosition(Timed, At(1f));
        // This list is kept for the end of the test, where the same two objects must be found
        // switched off.
        var probes = Active<Probe>(f.World);
        Assert.Equal(2, probes.Count);
        Assert.All(probes, p => Assert.Equal(1, p.Plays));
        Assert.Equal([0f, 1f], probes.Select(p => p.Transform.Position.Y).Order());

        f.World.Step(frames: 29);
        Assert.Equal(2, f.Pool(Timed).CountActive);
        f.World.Step(frames: 2);

        Assert.Equal(0, f.Pool(Timed).CountActive);
        Assert.Equal(2, f.Pool(Timed).CountInactive);
        Assert.All(probes, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Empty(f.World.Errors());
    }

    [Fact]
    public void A_returned_object_is_reused_with_its_lifetime_started_afresh()
    {
        var f = new PlayableFixture();
        var first = f.Pool(Timed).GetObject();
        // Twelve frames use up part of the lifetime, so a timer that was not reset on reuse would
        // show less than LifeTime below.
        f.World.Step(frames: 12);
        first.ReturnToPool();

        var again = PlayableManager.GetPlayable<Probe>(Timed)!;
        Assert.Same(first, again);
        Assert.Equal(LifeTime, again.RemainingTime);
        Assert.True(again.GameObject.ActiveSelf);
        // A total of one shows that the second take made no new copy.
        Assert.Equal(1, f.Pool(Timed)._objectPool.CountAll);
    }

    [Fact]
    public void A_playable_without_a_lifetime_stays_out_until_its_owner_releases_it_and_a_second_release_is_reported()
    {
        var f = new PlayableFixture();
        var held = (Probe)PlayableManager.GetPlayable(Held)!;
        f.World.StepSeconds(5f);
        Assert.True(held.GameObject.ActiveSelf);

        held.ReturnToPool();
        // The repeated release must leave the object listed once: a count of two would let the
        // pool hand the same object to two owners.
        held.ReturnToPool();

        Assert.False(held.GameObject.ActiveSelf);
        Assert.Equal(1, f.Pool(Held).CountInactive);
        Assert.Equal(["Trying to release an object that has already been released to the pool."], f.World.Errors());
    }

    [Fact]
    public void Configuring_before_play_sees_the_taken_object_and_play_follows()
    {
        var f = new PlayableFixture();
        var seen = new List<int>();

        // The callback records Plays as it stands during configuration, so 0 in the list and 1
        // afterwards prove the order.
        f.Pool(Timed).Play(p => seen.Add(((Probe)p).Plays));

        var probe = Assert.Single(Active<Probe>(f.World));
        Assert.Equal([0], seen);
        Assert.Equal(1, probe.Plays);
    }

    [Fact]
    public void Copies_are_made_under_the_first_default_parent_listed_for_their_id_if_it_is_set_and_at_the_scene_root_otherwise()
    {
        Transform shelf = null!;
        // Timed is listed with a parent. Held is listed twice, and its first entry has no parent,
        // so the second entry's shelf must not be used. Words is not listed.
        var f = new PlayableFixture(configure: m =>
        {
            shelf = new GameObject("shelf").Transform;
            m._defaultParentList =
            [
                new() { PlayableId = Timed, DefaultParent = shelf },
                new() { PlayableId = Held },
                new() { PlayableId = Held, DefaultParent = shelf },
            ];
        });

        Assert.Same(shelf, PlayableManager.GetPlayable(Timed)!.Transform.Parent);
        Assert.Null(PlayableManager.GetPlayable(Held)!.Transform.Parent);
        Assert.Null(PlayableManager.GetPlayable(Words)!.Transform.Parent);
    }
}

/*
 * Exercises PlayableManager's static entry points: playing by id, looking up pools and taking
 * typed playables. The calls go to the manager of the current world, so the cases cover no
 * manager, a manager from an earlier world and a second manager in the same one. Others feed it
 * faulty database entries or unknown ids and compare the logged errors word for word.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Effects.Playables.PlayableFixture;

namespace Shoreline.Game.Tests.Effects.Playables;

public class PlayableManagerTests
{
    [Fact]
    public void Playing_an_id_before_any_manager_exists_logs_the_managers_absence_and_does_nothing()
    {
        var world = TestWorld.Create();
        // The scene is loaded empty, so the world is running but holds no manager.
        world.Scenes.LoadSceneNow("beach", _ => { });

        PlayableManager.PlayAtPosition(Timed, At(0f));

        Assert.Equal([PlayableManager.NOT_INITIALIZED_MESSAGE], world.Errors());
        Assert.Equal("PlayableManager has not yet been initialized", PlayableManager.NOT_INITIALIZED_MESSAGE);
        Assert.Null(PlayableManager.GetPool(Timed));
        Assert.Null(PlayableManager.GetPlayable(Timed));
        Assert.Empty(Active<Probe>(world));
    }

    [Fact]
    public void A_manager_of_an_earlier_world_does_not_serve_a_later_one()
    {
        _ = new PlayableFixture();
        // Creating a world makes it the current one. The first manager was not destroyed, yet it
        // must no longer answer.
        var later = TestWorld.Create();

        PlayableManager.PlayAtPosition(Timed, At(0f));

        Assert.Equal([PlayableManager.NOT_INITIALIZED_MESSAGE], later.Errors());
    }

    [Fact]
    public void An_id_without_a_pool_is_reported_when_played_and_found_as_nothing_when_looked_up()
    {
        var f = new PlayableFixture();

        PlayableManager.PlayAtPosition("fireworks", At(0f));

        Assert.Equal(["Playable object not found with key: fireworks"], f.World.Errors());
        Assert.Null(PlayableManager.GetPool("fireworks"));
        Assert.Null(PlayableManager.GetPlayable("fireworks"));
        Assert.Null(PlayableManager.GetPlayable<Probe>("fireworks"));
        Assert.Null(PlayableManager.GetPool(null!));
        // Still the one error from PlayAtPosition: the four lookups above, the null id included,
        // return null without logging.
        Assert.Single(f.World.Errors());
    }

    [Fact]
    public void Asking_for_an_id_as_the_wrong_kind_returns_nothing_and_puts_the_object_back()
    {
        var f = new PlayableFixture();

        // The kind is known once an object has been taken, so a mismatch has to hand that object
        // back; otherwise it would stay active with no owner.
        Assert.Null(PlayableManager.GetPlayable<PlayableTextFadeAway>(Timed));

        Assert.Equal(0, f.Pool(Timed).CountActive);
        Assert.Contains("is a Probe, not a PlayableTextFadeAway", Assert.Single(f.World.Errors()));
    }

    [Fact]
    public void Entries_without_a_key_or_a_template_and_repeated_keys_are_reported_and_the_first_entry_of_a_key_wins()
    {
        // These entries come on top of the fixture's own, which already include Timed, so the last
        // one here is the repeat.
        var f = new PlayableFixture(more: (fx, entries) =>
        {
            entries.Add(Entry("", fx.ProbeTemplate("nameless", hasLifetime: true)));
            entries.Add(Entry("empty", null));
            entries.Add(Entry(Timed, fx.ProbeTemplate("second timed", hasLifetime: false)));
        });

        Assert.Equal(
        [
            "A playable entry of Playables has no key; it gets no pool.",
            "Playable empty has no template; it gets no pool.",
            "Playable key timed is listed twice; only its first entry gets a pool.",
        ], f.World.Errors());
        // The copy bears the name of the template it was made from, which tells the first entry's
        // template from "second timed".
        Assert.Equal("timed probe", PlayableManager.GetPlayable(Timed)!.Name);
        Assert.Null(PlayableManager.GetPool("empty"));
    }

    [Fact]
    public void A_second_manager_goes_away_and_the_first_keeps_its_pools()
    {
        var f = new PlayableFixture();
        var pool = f.Pool(Timed);
        // The database is assigned in the configure callback, so the second manager has one of its
        // own and is turned away for being second, not for lacking data.
        var second = new GameObject("more playables").AddComponent<PlayableManager>(m => m._objectPoolDatabase = new PlayablePooledObjectDatabase());
        f.World.Step(frames: 1);

        Assert.False(second.IsAlive());
        Assert.Same(pool, PlayableManager.GetPool(Timed));
        // The second manager's departure must not clear the lookup that the first one installed.
        Assert.NotNull(StackEffectPools.Find(Timed));
    }

    [Fact]
    public void A_playable_effect_plays_its_id_where_its_point_is_when_asked()
    {
        var f = new PlayableFixture();
        var point = new GameObject("door").Transform;
        point.Position = At(4f);
        // The effect holds an id and a point rather than a playable, so Play goes through the
        // manager and takes the object from the pool.
        var effect = new GameObject("on unlock").AddComponent<PlayableEffect>(e =>
        {
            e._playablePoint = point;
            e._playableId = Timed;
        });

        effect.Play();

        var probe = Assert.Single(Active<Probe>(f.World));
        Assert.Equal(At(4f), probe.Transform.Position);
        Assert.Equal(1, probe.Plays);
    }
}

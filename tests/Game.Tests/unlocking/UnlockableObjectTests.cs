/*
 * Checks how scene objects react to the state of the unlock entry whose id they hold, both while a
 * level loads and during play. Level builds the scene: an UnlockableManager over the given
 * entries, then the objects of the test, then the SceneObjectsLoader. The tests drive the static
 * UnlockableManager and read the outcome from the objects' active flags and from _log, which the
 * listeners attached in Unlockable write to. The world and its save system have to exist before a
 * scene is loaded, so the constructor sets them up.
 */
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class UnlockableObjectTests
{
    private readonly World _world = TestWorld.Create();
    /// <summary>
    /// Holds "&lt;id&gt; loaded" or "&lt;id&gt; runtime" for each event raised, so a test can tell
    /// an entry found open at load from one opened during play.
    /// </summary>
    private readonly List<string> _log = new();

    public UnlockableObjectTests() => SaveSystemFixture.Add(_world);

    /// <summary>A level scene: the manager first, then <paramref name="build"/>, then the objects loader.</summary>
    private void Level(UnlockableDataObject[] entries, Action build)
    {
        _world.Scenes.LoadSceneNow("Level", _ =>
        {
            new GameObject("Unlockables").AddComponent<UnlockableManager>(m => m._unlockableDatabase = new UnlockableDatabase("level", entries));
            build();
            new GameObject("SceneObjectsLoader").AddComponent<SceneObjectsLoader>();
        });
    }

    private static GameObject Object(string name, bool active)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go;
    }

    private T Unlockable<T>(string id, GameObject? toActivate = null, GameObject? toDeactivate = null, Action<T>? configure = null)
        where T : UnlockableObject, new()
    {
        var go = new GameObject("Station " + id);
        return go.AddComponent<T>(u =>
        {
            u._unlockableId = id;
            // A missing object becomes an empty array, not an array holding null, so the station
            // simply has nothing to switch.
            u._objectsToActivate = toActivate is null ? [] : [toActivate];
            u._objectsToDeactivate = toDeactivate is null ? [] : [toDeactivate];
            u.OnUnlocked_Loaded.AddListener(() => _log.Add(id + " loaded"));
            u.OnUnlocked_Runtime.AddListener(() => _log.Add(id + " runtime"));
            // Runs last, so a test can override the settings above and reach fields that only a
            // subclass has, such as _lockedUnlockableId.
            configure?.Invoke(u);
        });
    }

    /// <summary>
    /// Gives one character per object in argument order, 1 when its own active flag is set, so a
    /// whole scene compares as one string.
    /// </summary>
    private static string Flags(params GameObject[] objects) => string.Concat(objects.Select(o => o.ActiveSelf ? '1' : '0'));

    // Flags read: own object, the object to activate, the object to deactivate. Each scene starts opposite to
    // the look the state sets, so "left as it is" shows.
    [Theory]
    [InlineData(true, true, true, true, "110")]
    [InlineData(true, false, false, false, "010")]
    [InlineData(false, true, true, true, "001")]
    [InlineData(false, true, false, true, "111")]
    [InlineData(false, true, true, false, "000")]
    [InlineData(false, true, false, false, "110")]
    [InlineData(false, false, true, true, "101")]
    public void At_load_the_objects_follow_the_state_and_the_flags(bool unlocked, bool activateSelf, bool invertActivate, bool invertDeactivate, string expected)
    {
        // With an unlocked entry the invert flags play no part. With a locked one, invertActivate
        // switches the first list off and invertDeactivate switches the second list on. The
        // station's own object is hidden only when activateSelf and invertActivate are both set:
        // "111" keeps it because invertActivate is false, "101" because activateSelf is false.
        UnlockableObject station = null!;
        GameObject on = null!, off = null!;
        Level([Entry("A", unlocked)], () =>
        {
            // An unlocked row starts as "001" and a locked row as "110". A row expecting "010"
            // from "001" therefore shows both lists switched and the station's own object
            // untouched.
            on = Object("Roof", active: !unlocked);
            off = Object("Pad", active: unlocked);
            station = Unlockable<UnlockableObject>("A", on, off, u =>
            {
                u._activateSelf = activateSelf;
                u._invertActivateActions = invertActivate;
                u._invertDeactivateActions = invertDeactivate;
            });
            // For an unlocked entry the station is already inactive before Level adds the loader,
            // so "A loaded" in the log also shows that loading reaches a station whose object is
            // not active.
            station.GameObject.SetActive(!unlocked);
        });

        Assert.Equal(expected, Flags(station.GameObject, on, off));
        Assert.Equal(unlocked ? ["A loaded"] : [], _log);
    }

    [Fact]
    public void A_locked_station_appears_when_its_entry_unlocks_during_play()
    {
        UnlockableObject station = null!;
        GameObject roof = null!, pad = null!;
        Level([Entry("A")], () =>
        {
            // Both objects start opposite to the locked look, so "001" after loading shows that
            // the load itself switched them and hid the station.
            roof = Object("Roof", active: true);
            pad = Object("Pad", active: false);
            station = Unlockable<UnlockableObject>("A", roof, pad);
        });
        Assert.Equal("001", Flags(station.GameObject, roof, pad));

        UnlockableManager.UnlockObject("A");
        // The repeated call must leave the flags alone and must not raise the runtime event again,
        // hence the single line in the log.
        UnlockableManager.UnlockObject("A");

        Assert.Equal("110", Flags(station.GameObject, roof, pad));
        Assert.Equal(["A runtime"], _log);
    }

    [Fact]
    public void Unlock_asks_the_manager_for_the_entry()
    {
        UnlockableObject station = null!;
        Level([Entry("A")], () => station = Unlockable<UnlockableObject>("A"));
        // The result is read from the manager because the unlock state belongs to the entry, not
        // to the station.
        station.Unlock();
        Assert.True(UnlockableManager.IsObjectUnlocked("A"));
    }

    [Fact]
    public void A_lock_stands_from_its_own_unlock_until_the_locked_entry_unlocks()
    {
        UnlockableLockObject sign = null!;
        // A lock follows two entries: the one in _unlockableId makes it appear and the one in
        // _lockedUnlockableId takes it away. Both start locked here, so the sign starts hidden.
        Level([Entry("Own"), Entry("Locked")], () => sign = Unlockable<UnlockableLockObject>("Own", configure: l => l._lockedUnlockableId = "Locked"));
        Assert.False(sign.GameObject.ActiveSelf);

        UnlockableManager.UnlockObject("Own");
        Assert.True(sign.GameObject.ActiveSelf);
        UnlockableManager.UnlockObject("Locked");
        Assert.False(sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_lock_whose_entry_is_already_open_at_load_stays_hidden_for_good()
    {
        UnlockableLockObject sign = null!;
        Level([Entry("Own"), Entry("Locked", true)], () => sign = Unlockable<UnlockableLockObject>("Own", configure: l => l._lockedUnlockableId = "Locked"));
        // This unlock would normally show the sign. As the guarded entry was open at load, the
        // sign has to stay hidden and raise neither of its events.
        UnlockableManager.UnlockObject("Own");
        Assert.False(sign.GameObject.ActiveSelf);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_lock_removed_before_its_own_entry_unlocks_does_not_come_back()
    {
        UnlockableLockObject sign = null!;
        Level([Entry("Own"), Entry("Locked")], () => sign = Unlockable<UnlockableLockObject>("Own", configure: l => l._lockedUnlockableId = "Locked"));
        // The guarded entry opens while the sign is still hidden. That removal has to be
        // remembered, or the next unlock would show a lock on something already open.
        UnlockableManager.UnlockObject("Locked");
        UnlockableManager.UnlockObject("Own");
        Assert.False(sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_station_with_an_id_the_database_lacks_is_reported_once_and_stays_locked()
    {
        UnlockableObject station = null!;
        Level([Entry("A")], () => station = Unlockable<UnlockableObject>("ghost"));

        // Opening the entry that does exist must not affect the station with the unknown id, nor
        // add a second report.
        UnlockableManager.UnlockObject("A");
        Assert.False(station.GameObject.ActiveSelf);
        Assert.Equal(1, NotFoundCount(_world));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_destroyed_station_no_longer_reacts_to_its_entry()
    {
        UnlockableObject station = null!;
        GameObject roof = null!;
        Level([Entry("A")], () =>
        {
            roof = Object("Roof", active: false);
            // With _activateSelf off the locked station stays active after the load, so this one
            // is destroyed after having been active, unlike the station in the next test.
            station = Unlockable<UnlockableObject>("A", roof, configure: u => u._activateSelf = false);
        });
        EngineObject.Destroy(station.GameObject);
        // Gives the engine a frame to carry out the destruction before the entry unlocks.
        _world.Step(frames: 1);

        UnlockableManager.UnlockObject("A");

        Assert.False(roof.ActiveSelf);
        Assert.Empty(_log);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_station_destroyed_before_it_was_ever_active_no_longer_reacts_either()
    {
        // Its object never became active, so it never had a destruction call to let go in.
        UnlockableObject station = null!;
        GameObject roof = null!;
        Level([Entry("A")], () =>
        {
            roof = Object("Roof", active: false);
            // The holder is made inactive before the component is added, so the component is never
            // active. Unlockable can't be used for this, as it adds the component to a new object
            // it doesn't deactivate.
            var holder = Object("Hidden station", active: false);
            station = holder.AddComponent<UnlockableObject>(u =>
            {
                u._unlockableId = "A";
                u._activateSelf = false;
                u._objectsToActivate = [roof];
                u.OnUnlocked_Runtime.AddListener(() => _log.Add("runtime"));
            });
        });
        EngineObject.Destroy(station.GameObject);
        _world.Step(frames: 1);

        UnlockableManager.UnlockObject("A");
        UnlockableManager.UnlockObject("A");

        Assert.False(roof.ActiveSelf);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_destroyed_lock_no_longer_reacts_to_the_entry_it_guards()
    {
        UnlockableLockObject sign = null!;
        GameObject barrier = null!;
        // The lock's own entry is open from the start, so the lock already stands when it is
        // destroyed. A reaction to "Locked" would show as a change of the barrier.
        Level([Entry("Own", true), Entry("Locked")], () =>
        {
            barrier = Object("Barrier", active: true);
            sign = Unlockable<UnlockableLockObject>("Own", barrier, configure: l => l._lockedUnlockableId = "Locked");
        });
        EngineObject.Destroy(sign.GameObject);
        _world.Step(frames: 1);

        UnlockableManager.UnlockObject("Locked");

        Assert.True(barrier.ActiveSelf);
    }
}

/*
 * Checks how XPEventsListener answers level-ups: each entry of a reached level runs its callback
 * and then unlocks its ids, while unlocks owed from earlier are made without callbacks. Level
 * builds the whole scene over the curve 0, 10, 30, 60, so 12 experience means level 2 and 35 means
 * level 3. Callbacks and stations write to the same _log, which therefore shows their order. Saved
 * levels, experience and unlock states have to be set before Level is called, because the managers
 * pick them up as the scene starts.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Unlocking;

public class XPEventsListenerTests : IDisposable
{
    private const string Key = XPManager.DEFAULT_LEVEL_INDEX_KEY;
    private readonly XpFixture _xp = new();
    private readonly List<string> _log = new();

    public void Dispose() => _xp.Dispose();

    private XPManager _manager = null!;

    /// <summary>
    /// A level scene in the scaffold's order: the unlockables and experience managers, a station per
    /// entry, then a listener with one level-up entry per (level, ids), and the objects loader last.
    /// </summary>
    private XPEventsListener Level(string[] entries, params (int Level, string[] Ids)[] levelUps)
    {
        XPEventsListener listener = null!;
        _xp.World.Scenes.LoadSceneNow("Level", _ =>
        {
            new GameObject("Unlockables").AddComponent<UnlockableManager>(m =>
                m._unlockableDatabase = new UnlockableDatabase("level", [.. entries.Select(id => Entry(id))]));
            _manager = new GameObject("Experience").AddComponent<XPManager>(m => m._levelData = _xp.Curve(0, 10, 30, 60));
            foreach (var id in entries)
                new GameObject("Station " + id).AddComponent<UnlockableObject>(u =>
                {
                    u._unlockableId = id;
                    // The station's own object is left alone, so the station serves only to log
                    // the unlock of its entry.
                    u._activateSelf = false;
                    // Bound to the runtime event only, so entries that are open at load leave no
                    // line in the log.
                    u.OnUnlocked_Runtime.AddListener(() => _log.Add(id));
                });
            listener = new GameObject("Level ups").AddComponent<XPEventsListener>(l => l._levelUpEvents =
            [
                .. levelUps.Select(e =>
                {
                    var data = new XPEventsListener.LevelUpEventData { Level = e.Level, Unlockables = [.. e.Ids] };
                    data.OnLevelUp.AddListener(() => _log.Add("level " + e.Level));
                    return data;
                }),
            ]);
            new GameObject("SceneObjectsLoader").AddComponent<SceneObjectsLoader>();
        });
        return listener;
    }

    [Fact]
    public void A_listener_left_behind_by_a_world_that_is_no_longer_running_does_nothing_in_the_next()
    {
        Level(["A"], (2, ["A"]));
        // A second world takes over without the first being torn down, as a test run does between tests.
        using var next = new XpFixture();
        next.World.Scenes.LoadSceneNow("Next", _ =>
        {
            new GameObject("Unlockables").AddComponent<UnlockableManager>(m => m._unlockableDatabase = new UnlockableDatabase("next", []));
            new GameObject("Experience").AddComponent<XPManager>(m => m._levelData = next.Curve(0, 10));
        });

        // Passes the threshold of 10 in the new world. If the old listener reacted, it would log
        // "level 2" and ask for "A", which this database lacks, so both the log and the errors
        // would show it.
        XPManager.AddXp(15, false);

        Assert.Equal([2], next.LevelsRaised);
        Assert.Empty(_log);
        Assert.Empty(next.World.Errors());
    }

    [Fact]
    public void Each_level_reached_runs_its_entries_in_order_also_in_a_jump_over_several_levels()
    {
        Level(["A", "B", "C", "D"], (3, ["C", "D"]), (2, ["A"]), (2, ["B"]), (4, []));

        XPManager.AddXp(35, false);

        // Levels run in rising order although level 3 is listed first. The two entries for level 2
        // keep their list order, each with its callback ahead of its own unlocks. Level 4 needs 60
        // and isn't reached by 35.
        Assert.Equal(["level 2", "A", "level 2", "B", "level 3", "C", "D"], _log);
    }

    [Fact]
    public void A_reload_at_a_level_does_not_run_its_callbacks_again()
    {
        // The stored value is a zero-based index, so 2 stands for level 3, which agrees with the
        // 35 experience set next.
        SaveManager.Upload(Key, 2);
        _xp.Xp.InitializeValue(35);
        SaveManager.Upload("unlockableData", new Dictionary<string, UnlockableObjectSaveData> { ["A"] = new(true), ["C"] = new(true) });

        Level(["A", "C"], (2, ["A"]), (3, ["C"]));
        // Further frames pass so that a callback run late would show up as well.
        _xp.World.Step(frames: 2);

        Assert.Empty(_log);
    }

    [Fact]
    public void Unlocks_of_levels_reached_while_nobody_listened_are_made_quietly_and_in_order_once_the_listener_is_active()
    {
        // Level 3 was reached and saved, but the unlocks it owes never were (another scene, a crash before the save).
        SaveManager.Upload(Key, 2);
        _xp.Xp.InitializeValue(35);
        SaveManager.Upload("unlockableData", new Dictionary<string, UnlockableObjectSaveData> { ["B"] = new(true) });

        // The entries are listed as levels 3, 2, 4, but the owed unlocks have to follow the
        // levels: A of level 2 comes before D and C of level 3, which keep the order of their ids.
        Level(["A", "B", "C", "D"], (3, ["D", "C"]), (2, ["A", "B"]), (4, ["C"]));

        Assert.Equal(["A", "D", "C"], _log); // no callbacks; B was already open; level 4 is not reached
        Assert.Equal(3, XPManager.CurrentLevel);
        Assert.Equal(0, NotFoundCount(_xp.World));
    }

    [Fact]
    public void Levels_passed_at_the_managers_start_still_get_their_unlocks()
    {
        _xp.Xp.InitializeValue(12); // earned in an earlier scene: level 2 is reached as this one starts

        Level(["A", "B"], (2, ["A"]));

        Assert.Equal(2, XPManager.CurrentLevel);
        // The unlock is made, but "level 2" is missing from the log: a level passed before the
        // listener was active gets no callback.
        Assert.Equal(["A"], _log);
    }

    [Fact]
    public void A_listener_enabled_again_catches_up_with_the_levels_it_missed()
    {
        var listener = Level(["A", "B"], (2, ["A"]), (3, ["B"]));
        // While disabled, the listener ignores levels 2 and 3, both passed by the 35 experience
        // added next.
        listener.Enabled = false;
        XPManager.AddXp(35, false);
        Assert.Empty(_log);

        // Enabling triggers the catch-up: A of level 2, then B of level 3, again without their
        // callbacks.
        listener.Enabled = true;

        Assert.Equal(["A", "B"], _log);
    }

    [Fact]
    public void An_unknown_id_in_a_level_up_is_reported_and_the_others_still_unlock()
    {
        Level(["A"], (2, ["ghost", "A"]));
        // Exactly 10 is enough for level 2, as a threshold counts as reached when the amount
        // equals it.
        XPManager.AddXp(10, false);
        Assert.Equal(["level 2", "A"], _log);
        // "ghost" stands before A in the list, so its failed lookup must not end the loop over the
        // ids.
        Assert.Equal(1, NotFoundCount(_xp.World));
    }
}

/*
 * Checks what a collector reports after a restart, so that a payment is neither lost nor announced
 * twice. A test stores a ResourceCollectData record, calls Start to build the unlockables, the
 * collector and last the loader, and compares the session's log with the events expected. The log
 * is read in two stages, right after loading and again after some frames, because the unlock
 * happens during the load while a late completion follows a frame later. Other tests pay the
 * collector in play and then inspect the saved record or restart through the fixture.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Unlocking;
using static Shoreline.Game.Tests.Unlocking.UnlockFixture;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>
/// A collector for 25 with its save handler and its unlocker, restored from what the last session
/// saved, as the scene objects loader restores it: the save handler at order 10, the unlocker at 20.
/// </summary>
public class CollectorRestoreTests : IDisposable
{
    private const string Key = "collector_hut";
    private const string Entry = "hut";

    private readonly CollectorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed record Session(BasicResourceObjectCollector Collector, List<string> Log);

    /// <summary>Builds the level's unlockables and the collector; the loader runs last, as in a level.</summary>
    private Session Start(bool entryUnlocked, Action<List<string>>? beforeLoad = null)
    {
        AddManager(UnlockFixture.Entry(Entry), UnlockFixture.Entry("other"));
        // Comes before the listeners are attached, so this earlier unlock leaves no trace in the
        // log.
        if (entryUnlocked) UnlockableManager.UnlockObject(Entry);
        var log = new List<string>();
        UnlockableManager.SubscribeToUnlockEvent(args => log.Add("announced " + args.Guid));
        // Adds the entry's own name to the log when it unlocks, which is the plain "hut" ahead of
        // "announced hut".
        Record(log, Entry);
        var collector = _f.Collector(25, name: "hut pad");
        collector.GameObject.AddComponent<ResourceCollectorSaveHandler>(s => s._databaseKey = Key);
        collector.GameObject.AddComponent<ResourceCollectorObjectUnlocker>(u => u._unlockableId = Entry);
        collector.OnCollectCompleted += () => log.Add("completed");
        collector.OnCollectAmountChanged += v => log.Add("amount " + v);
        beforeLoad?.Invoke(log);
        // Adding the loader restores the collector on the spot, so the save handler and the
        // unlocker must already be on it.
        new GameObject("loader").AddComponent<SceneObjectsLoader>();
        return new Session(collector, log);
    }

    /// <summary>
    /// Has to be called before Start, whose loader reads the record.
    /// </summary>
    private static void Saved(int amount, bool reported) =>
        SaveManager.Upload(Key, new ResourceCollectData { collectedAmount = amount, collectEventInvoked = reported });

    /// <summary>
    /// The two paid states differ in the reported flag: PaidNotReported stands for a game that
    /// ended between the last payment and its completion event.
    /// </summary>
    public enum Saving { Nothing, Part, PaidAndReported, PaidNotReported }

    [Theory]
    [InlineData(Saving.Nothing, false, 0, true, "", "")]
    [InlineData(Saving.Part, false, 10, true, "", "")]
    // Paid and reported: it only goes away; the entry was unlocked back then.
    [InlineData(Saving.PaidAndReported, true, 25, false, "", "")]
    // Paid and reported, but the unlock itself was not saved: the unlocker opens the entry at load.
    [InlineData(Saving.PaidAndReported, false, 25, false, "hut,announced hut", "")]
    // Paid but the game ended before the report: the entry opens at load and the completion follows
    // next frame, without a second announcement of the unlock.
    [InlineData(Saving.PaidNotReported, false, 25, false, "hut,announced hut", "completed")]
    [InlineData(Saving.PaidNotReported, true, 25, false, "", "completed")]
    public void A_restored_collector_shows_what_was_paid_and_reports_only_what_was_not_yet_reported(
        Saving saved, bool entryUnlocked, int value, bool activeAfter, string atLoad, string nextFrame)
    {
        switch (saved)
        {
            case Saving.Part: Saved(10, false); break;
            case Saving.PaidAndReported: Saved(25, true); break;
            case Saving.PaidNotReported: Saved(25, false); break;
        }

        var (collector, log) = Start(entryUnlocked);
        // Read before any frame is stepped, so it holds only what the load itself caused.
        Assert.Equal(atLoad, string.Join(",", log));
        Assert.Equal(value, collector.CurrentValue);

        log.Clear();
        _f.Step(frames: 2);

        Assert.Equal(nextFrame, string.Join(",", log));
        Assert.Equal(activeAfter, collector.GameObject.ActiveSelf);
        // Reads as (neither Nothing nor Part) or entryUnlocked: the entry is open if the collector
        // was paid or if it was open beforehand.
        Assert.Equal(saved is not Saving.Nothing and not Saving.Part || entryUnlocked, UnlockableManager.IsObjectUnlocked(Entry));
        Assert.Empty(_f.World.Errors());
    }

    [Fact]
    public void A_completion_reported_after_the_restore_is_saved_as_reported()
    {
        Saved(25, false);
        Start(entryUnlocked: false);
        // The completion fires in this frame, and the save handler must then turn the stored flag
        // from false to true.
        _f.Step(frames: 1);

        SaveManager.ForceSave();

        var record = SaveManager.Download<ResourceCollectData>(Key)!;
        Assert.Equal((25, true), (record.collectedAmount, record.collectEventInvoked));
    }

    [Fact]
    public void Saving_while_portions_are_in_flight_counts_them_as_paid_and_the_next_session_restores_them_silently()
    {
        var (collector, _) = Start(entryUnlocked: false);
        var payer = _f.Payer(100);
        _f.WalkIn(payer);
        _f.StepSeconds(1.25f);
        // After 1.25 s 24 of the 25 have left the wallet but none has landed, so they are pending
        // and not yet current.
        Assert.Equal((0, 24), (collector.CurrentValue, collector.PendingValue));

        // Saves, then opens a new world on the same folder. The flying portions are gone with the
        // old world, so their 24 must come from the record.
        _f.Restart();
        var (restored, log) = Start(entryUnlocked: false);
        _f.Step(frames: 2);

        Assert.Equal(24, restored.CurrentValue);
        Assert.Empty(log);
        // The fixture carries the money over by hand, so 100 - 24 = 76 shows that the wallet was
        // charged when the portions set off.
        Assert.Equal(76, _f.Money.Amount);
    }

    [Fact]
    public void A_collector_paid_in_play_unlocks_its_entry_once_and_saves_the_report()
    {
        var (collector, log) = Start(entryUnlocked: false);
        var payer = _f.Payer(100);

        _f.WalkIn(payer);
        _f.StepSeconds(2.5f);
        SaveManager.ForceSave();

        // Portions of 10, 14 and 1 land in turn, giving totals of 10, 24 and 25. The completion is
        // heard before the entry unlocks, and the unlock is heard once.
        Assert.Equal("amount 10,amount 24,amount 25,completed,hut,announced hut", string.Join(",", log));
        Assert.True(SaveManager.Download<ResourceCollectData>(Key)!.collectEventInvoked);
        Assert.False(collector.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unlocker_naming_an_entry_the_level_lacks_reports_it_and_unlocks_nothing()
    {
        // A fully paid record makes the unlocker act during the load, so the unknown id is met
        // without any payer.
        Saved(25, true);
        // Set up by hand because Start would give the unlocker the valid entry.
        AddManager(UnlockFixture.Entry(Entry));
        var collector = _f.Collector(25);
        collector.GameObject.AddComponent<ResourceCollectorSaveHandler>(s => s._databaseKey = Key);
        collector.GameObject.AddComponent<ResourceCollectorObjectUnlocker>(u => u._unlockableId = "ghost");
        new GameObject("loader").AddComponent<SceneObjectsLoader>();

        Assert.Equal([NotFound], _f.World.Errors());
        Assert.False(UnlockableManager.IsObjectUnlocked(Entry));
    }
}

/*
 * Tests a lock that stays shut while anyone holds it, and the component that turns its changes
 * into locked and unlocked events. The constructor listens to LockStateChanged and appends the
 * lock's state at that moment to a list, so the tests can compare both the number of reports and
 * their order. Holds are counted per locker, and a report comes when the lock first shuts and when
 * the last hold goes.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Unlocking;

public class LockTests
{
    private readonly LockSO _lock = new();
    private readonly List<bool> _changes = new();

    public LockTests() => _lock.LockStateChanged.AddListener(() => _changes.Add(_lock.IsLocked));

    [Fact]
    public void A_locker_holding_twice_must_let_go_twice()
    {
        var wallet = new object();
        _lock.Lock(wallet);
        _lock.Lock(wallet);
        // Two holds by one object count as two, so the first release leaves the lock shut. The
        // second hold and this release report nothing, which is why the list ends with two
        // entries.
        _lock.Unlock(wallet);
        Assert.True(_lock.IsLocked);

        _lock.Unlock(wallet);
        Assert.False(_lock.IsLocked);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void Every_locker_must_let_go_before_it_opens()
    {
        object a = new(), b = new();
        _lock.Lock(a);
        _lock.Lock(b);
        _lock.Unlock(a);
        Assert.Equal([true], _changes);
        _lock.Unlock(b);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void Letting_go_of_an_open_lock_still_reports_it_open()
    {
        // An unlock that leaves the lock open raises the event even though nothing changed, so
        // listeners must cope with a repeated open report.
        _lock.Unlock(new object());
        Assert.Equal([false], _changes);
    }

    [Fact]
    public void Clearing_empties_the_lock_once()
    {
        _lock.Lock(new object());
        _lock.Lock(new object());
        _lock.ClearLock();
        // Clearing drops both lockers with a single report, and clearing an empty lock stays
        // silent, unlike Unlock on an open one.
        _lock.ClearLock();
        Assert.False(_lock.IsLocked);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void Scene_objects_can_hold_the_lock_from_designer_callbacks()
    {
        var world = TestWorld.Create();
        var collector = new GameObject("Collector");
        _lock.LockBy(collector);
        Assert.Same(collector, Assert.Single(_lock.Lockers));
        _lock.UnlockBy(collector);
        Assert.False(_lock.IsLocked);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void The_listener_reports_changes_only_while_enabled_and_nothing_on_enabling()
    {
        TestWorld.Create();
        var log = new List<string>();
        var listener = new GameObject("Listener").AddComponent<LockEventsListener>(l =>
        {
            l._lock = _lock;
            l._locked.AddListener(() => log.Add("locked"));
            l._unlocked.AddListener(() => log.Add("unlocked"));
        });
        var locker = new object();

        _lock.Lock(locker);
        _lock.Unlock(locker);
        listener.Enabled = false;
        // This lock happens while the listener is off, so it is missing from the log and is not
        // made up for on enabling. The later unlock is heard, giving two unlocked entries in a
        // row.
        _lock.Lock(locker);
        listener.Enabled = true;
        _lock.Unlock(locker);

        Assert.Equal(["locked", "unlocked", "unlocked"], log);
    }
}

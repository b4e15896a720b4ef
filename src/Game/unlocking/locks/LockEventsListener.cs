/*
 * Listens to the lock between enable and disable, and reads its state on each change to pick which
 * callbacks run.
 */
using Shoreline.Engine;

/// <summary>Turns a shared lock's changes into designer-wired callbacks while enabled.</summary>
public sealed class LockEventsListener : Component
{
    internal LockSO? _lock;

    internal CallbackList _locked = new();
    internal CallbackList _unlocked = new();

    private Action? _onChanged;

    protected override void OnEnable() => _lock?.LockStateChanged.AddListener(_onChanged ??= OnLockStateChanged);

    protected override void OnDisable()
    {
        if (_onChanged is not null) _lock?.LockStateChanged.RemoveListener(_onChanged);
    }

    private void OnLockStateChanged()
    {
        // _unlocked can run twice in a row: LockSO also raises the event when Unlock finds no
        // holds.
        if (_lock!.IsLocked) _locked.Invoke();
        else _unlocked.Invoke();
    }
}

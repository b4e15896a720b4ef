using Shoreline.Engine;

/// <summary>
/// A component's callback on one entry's unlock. The owner lets go in its destruction call; and
/// since an object destroyed before it was ever active gets no destruction call, the callback
/// also lets go by itself, without running, if it fires after its owner is gone.
/// </summary>
public sealed class UnlockEventSubscription
{
    private readonly Component _owner;
    private readonly Action _handler;
    private readonly Action _guarded;
    private string? _id;

    public UnlockEventSubscription(Component owner, Action handler)
    {
        _owner = owner;
        _handler = handler;
        _guarded = Run;
    }

    public bool IsSubscribed => _id is not null;

    /// <summary>Listens to <paramref name="id"/> (and nothing else). False, and logged, for an unknown id.</summary>
    public bool Subscribe(string id)
    {
        Unsubscribe();
        if (!UnlockableManager.SubscribeToUnlockEvent(id, _guarded)) return false;
        _id = id;
        return true;
    }

    public void Unsubscribe()
    {
        if (_id is null) return;
        UnlockableManager.UnsubscribeToUnlockEvent(_id, _guarded);
        _id = null;
    }

    private void Run()
    {
        if (_owner.IsDestroyed)
        {
            Unsubscribe();
            return;
        }
        _handler();
    }
}

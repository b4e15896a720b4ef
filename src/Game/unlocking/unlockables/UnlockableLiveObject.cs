using Shoreline.Engine;

/// <summary>The run-time state of one entry. It only ever goes from locked to unlocked.</summary>
public sealed class UnlockableLiveObject
{
    private readonly Action _reevaluate;

    public UnlockableLiveObject(string guid, string name, string eventGroupId, bool isUnlocked)
    {
        Guid = guid;
        Name = name;
        EventGroupId = eventGroupId;
        IsUnlocked = isUnlocked;
        _reevaluate = Reevaluate;
    }

    public string Guid { get; }
    public string Name { get; }
    public string EventGroupId { get; }
    public UnlockableGroupCollection? Dependencies { get; private set; }
    public bool IsUnlocked { get; private set; }

    /// <summary>Raised once, when the entry unlocks; listeners run in the order they subscribed.</summary>
    public CallbackList Unlocked { get; } = new();

    /// <summary>Takes the entry's rule; a locked entry the rule already satisfies unlocks now, else it waits for the rule.</summary>
    public void SetDependencies(UnlockableGroupCollection dependencies)
    {
        Dependencies = dependencies;
        if (IsUnlocked) return;
        Reevaluate();
        if (!IsUnlocked) dependencies.UnlockEvent.AddListener(_reevaluate);
    }

    /// <summary>Unlocks the entry if it is locked. False when it already was.</summary>
    public bool Unlock()
    {
        if (IsUnlocked) return false;
        IsUnlocked = true;
        Dependencies?.UnlockEvent.RemoveListener(_reevaluate);
        Unlocked.Invoke();
        return true;
    }

    private void Reevaluate()
    {
        if (IsUnlocked || Dependencies is not { Unlocked: true }) return;
        IsUnlocked = true;
        Unlocked.Invoke();
        Dependencies.UnlockEvent.RemoveListener(_reevaluate);
    }

    public override string ToString() => $"{Name} [{Guid}]";
}

using Shoreline.Engine;

/// <summary>
/// A condition over other notifiers that can only turn true: it re-evaluates when one of them
/// fires, announces the change once, then stops listening.
/// </summary>
public abstract class UnlockableCondition
{
    private readonly Action _reevaluate;
    private CallbackList[] _sources = [];

    protected UnlockableCondition() => _reevaluate = Reevaluate;

    public bool Unlocked { get; private set; }

    /// <summary>Raised once, when the condition turns true.</summary>
    public CallbackList UnlockEvent { get; } = new();

    /// <summary>Evaluates once and, while still false, listens to <paramref name="sources"/>.</summary>
    protected void Begin(CallbackList[] sources)
    {
        _sources = sources;
        Unlocked = Evaluate();
        if (Unlocked) return;
        foreach (var source in _sources) source.AddListener(_reevaluate);
    }

    protected abstract bool Evaluate();

    private void Reevaluate()
    {
        bool old = Unlocked;
        Unlocked = Evaluate();
        if (Unlocked == old) return;
        UnlockEvent.Invoke();
        foreach (var source in _sources) source.RemoveListener(_reevaluate);
    }
}

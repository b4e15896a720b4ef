/// <summary>
/// Something the player pays into until a needed value is reached: a collector's progress, what is
/// still in flight towards it, and the moments collecting starts, ends and completes.
/// </summary>
public interface IValueCollector
{
    event Action? OnCollectStarted;
    event Action? OnCollectEnded;

    /// <summary>Raised with the change of the collected value (new minus old).</summary>
    event Action<int>? OnValueReceived;

    /// <summary>Raised after the collected value changed; listeners read the collector again.</summary>
    event Action<int>? OnCollectAmountChanged;

    /// <summary>Raised once, when the collected value reaches the needed value.</summary>
    event Action? OnCollectCompleted;

    /// <summary>Restores saved progress silently; a restored completion that was never reported is reported next frame.</summary>
    void Initialize(int value, bool hasInvokedCollectCompletedEvent);

    int RemainingValue { get; }

    /// <summary>The value of what is on its way in: already paid, not yet landed.</summary>
    int PendingValue { get; }

    int NeededValue { get; }
    int CurrentValue { get; }
    int RemainingValueIncludingPending { get; }
    int CurrentValueIncludingPending { get; }
    bool IsCollectedIncludingPending { get; }
    bool IsCollected { get; }
}

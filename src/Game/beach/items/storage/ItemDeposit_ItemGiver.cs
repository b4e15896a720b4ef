/*
 * Moves boards out of a holder to the carriers standing in a trigger zone. Awake ties the zone
 * list to the trigger, Start builds the invoker, and Update ticks it; GiveItem then hands over at
 * most one board per call.
 */
using QuorGames;
using Shoreline.Engine;

/// <summary>Hands the deposit's boards, one per interval, to the characters standing in its zone that have room.</summary>
public sealed class ItemDeposit_ItemGiver : Component
{
    internal ItemObjectCarrierBase? _itemHolder;
    internal FloatReference _giveInterval = new() { _value = 0.25f };
    internal ModularTrigger? _trigger;

    [NonSerialized] private RepeatingInvoker? _itemStorageWorkerGivingInvoker;
    [NonSerialized] private StorageWorkerZone _storageWorkers = new();

    public IReadOnlyList<Worker_ItemStorage> StorageWorkers => _storageWorkers.Workers;

    /// <summary>The zone where carriers are handed boards.</summary>
    public Transform? Zone => _trigger?.Transform;

    protected override void Awake()
    {
        _storageWorkers = new StorageWorkerZone();
        if (_trigger is not null) _storageWorkers.Attach(_trigger);
        else Log.Error($"{nameof(ItemDeposit_ItemGiver)} on '{Name}' has no zone; nobody can take boards.", this);
    }

    protected override void Start() =>
        _itemStorageWorkerGivingInvoker = new RepeatingInvoker(() => _giveInterval.Value, HasWorkers, GiveItem);

    protected override void Update() => _itemStorageWorkerGivingInvoker?.Tick();

    /// <summary>
    /// Counts carriers without room too, so GiveItem can still find nobody to serve.
    /// </summary>
    private bool HasWorkers() => !_storageWorkers.IsEmpty;

    private void GiveItem()
    {
        // With priorities 1, 2, 2 in entry order and room on all, the second is chosen.
        var worker = _storageWorkers.ChooseBest(static w => w.CanReceiveItem());
        if (worker is null || _itemHolder is null) return;
        // The board leaves the holder only once a receiver is known; taken earlier, it could end
        // up with no owner.
        if (_itemHolder.TryGetObject(out var item)) worker.ReceiveItem(item);
    }
}

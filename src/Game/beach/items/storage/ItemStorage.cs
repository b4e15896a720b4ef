using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The rack customers take their boards from. Characters carrying boards hand them in by standing in
/// its zone, one per interval. At the level's start it holds every board the player owns, wherever
/// those boards were when the game was left.
/// </summary>
public sealed class ItemStorage : Component
{
    public const string UNKNOWN_KIND = "The inventory names an item kind the game no longer has; its boards are left out: ";

    internal ItemStorageConfigSO? _config;
    internal ObjectStackBase<ItemObject>? _itemStack;
    internal Transform? _pickupPoint;
    internal ModularTrigger? _trigger;

    [NonSerialized] private StorageWorkerZone _storageWorkers = new();
    [NonSerialized] private RepeatingInvoker? _storageWorkerReceivingInvoker;

    /// <summary>Where customers stand to take a board.</summary>
    public Transform? PickupPoint => _pickupPoint;

    public int ObjectCount => _itemStack?.ObjectCount() ?? 0;

    /// <summary>The zone where carried boards are handed in.</summary>
    public Transform? Zone => _trigger?.Transform;

    public ObjectStackBase<ItemObject>? ItemStack => _itemStack;

    /// <summary>Characters with a carrier inside the zone, in order of entry.</summary>
    public IReadOnlyList<Worker_ItemStorage> StorageWorkers => _storageWorkers.Workers;

    public bool HasItem() => ObjectCount > 0;

    public void ReceiveItem(ItemObject item) => _itemStack?.ReceiveObject(item);

    /// <summary>Takes the top item; none when the rack is empty.</summary>
    public ItemObject? GetItem() => _itemStack?.GetObject();

    protected override void Awake()
    {
        _storageWorkers = new StorageWorkerZone();
        if (_trigger is not null) _storageWorkers.Attach(_trigger);
        else Log.Error($"{nameof(ItemStorage)} on '{Name}' has no zone; nobody can hand boards in.", this);
        if (_itemStack is null) Log.Error($"{nameof(ItemStorage)} on '{Name}' has no stack to hold boards.", this);
    }

    protected override void Start()
    {
        _storageWorkerReceivingInvoker = new RepeatingInvoker(ReceiveInterval, HasWorkers, TakeItemIn);
        LoadInventory();
    }

    protected override void OnEnable() => BeachManager.RegisterItemStorage(this);

    protected override void OnDisable() => BeachManager.UnregisterItemStorage(this);

    protected override void Update() => _storageWorkerReceivingInvoker?.Tick();

    private float ReceiveInterval() => _config?.ReceiveInterval ?? 0f;

    private bool HasWorkers() => !_storageWorkers.IsEmpty;

    private void TakeItemIn()
    {
        var worker = _storageWorkers.ChooseBest(static w => w.HasObject());
        if (worker is not null && worker.TryGetItem(out var item)) _itemStack?.ReceiveObject(item);
    }

    /// <summary>Fills the rack with every owned board; kinds the game no longer knows are skipped with a warning.</summary>
    private void LoadInventory()
    {
        if (_itemStack is null) return;
        var boards = new List<ItemObject>();
        foreach (var (name, count) in InventoryManager.Items.Items)
        {
            if (count <= 0) continue;
            if (ItemObjectPool.FindKind(name) is null)
            {
                Log.Warning(UNKNOWN_KIND + "'" + name + "'.", this);
                continue;
            }
            boards.AddRange(ItemObjectPool.GetMany(name, count));
        }
        _itemStack.InitializeWithObjects(boards);
    }
}

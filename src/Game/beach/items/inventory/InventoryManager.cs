using System.Text.Json.Serialization;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// How many boards of each kind the player owns on this beach. The counts are saved in the level's
/// own save database on every change; the boards themselves are not saved, the storage makes them
/// again from these counts at every level load. A beach without a saved record starts with its
/// starting items, so the first customers have something to ride before anything is bought.
/// </summary>
public sealed class InventoryManager : Singleton<InventoryManager>, ILoadable
{
    public const string INVENTORY_KEY = "item_inventory";

    /// <summary>
    /// Most boards of one kind a beach holds. Far beyond what a player buys (the 1000th board costs
    /// 50 000 on the first beach), it keeps a hand-edited count from making millions of boards at load.
    /// </summary>
    public const int MAX_COUNT_PER_KIND = 1000;

    /// <summary>The saved record: one count per item kind name.</summary>
    [Serializable]
    public sealed class Inventory
    {
        [JsonInclude, JsonPropertyName("_items")]
        internal Dictionary<string, int> _items = new(StringComparer.Ordinal);

        [field: NonSerialized]
        public event Action? ItemsChanged;

        [JsonIgnore]
        public int TotalItemCount
        {
            get
            {
                int total = 0;
                foreach (var count in _items.Values) total += count;
                return total;
            }
        }

        [JsonIgnore]
        public IReadOnlyDictionary<string, int> Items => _items;

        /// <summary>Reading a name never seen adds it with 0 and announces nothing; writing stores and announces.</summary>
        [JsonIgnore]
        public int this[string name]
        {
            get
            {
                if (_items.TryGetValue(name, out var count)) return count;
                _items[name] = 0;
                return 0;
            }
            set
            {
                _items[name] = value;
                ItemsChanged?.Invoke();
            }
        }
    }

    /// <summary>A beach played for the first time starts owning these (none by default).</summary>
    [Serializable]
    public sealed class StartingItem
    {
        public string Name = "";
        public int Count;
    }

    internal StartingItem[] _startingItems = [];
    [NonSerialized] internal Inventory _items = new();
    [NonSerialized] private Action? _save;

    public static Inventory Items => Instance._items;

    public static int ItemCount => Instance._items.TotalItemCount;

    public static event Action InventoryChanged
    {
        add => Instance._items.ItemsChanged += value;
        remove
        {
            if (LiveInstance is { } live) live._items.ItemsChanged -= value;
        }
    }

    public int LoadOrder => ILoadable.UNLOCKBLE_OBJECT;

    public static void Save() => Instance.Save_Internal();

    void ILoadable.Load() => Load_Internal();

    public static void Load() => Instance.Load_Internal();

    private static InventoryManager Instance => LiveInstance ?? throw new InvalidOperationException("The level has no InventoryManager.");

    private void Load_Internal()
    {
        if (_save is not null) _items.ItemsChanged -= _save;
        bool restored = SaveManager.TryDownload<Inventory>(INVENTORY_KEY, out var saved) && saved is not null;
        _items = restored ? saved! : NewInventory();
        _items._items ??= new Dictionary<string, int>(StringComparer.Ordinal);
        KeepCountsInRange(_items._items);
        _save ??= Save_Internal;
        _items.ItemsChanged += _save;
        // A new beach keeps what it started with from now on, whatever later versions start beaches with.
        if (!restored && _items._items.Count > 0) Save_Internal();
    }

    private void Save_Internal() => SaveManager.Upload(INVENTORY_KEY, _items);

    /// <summary>A saved count below 0 or above the ceiling is read as the nearest it can be, with a warning; the file is rewritten at the next save.</summary>
    private void KeepCountsInRange(Dictionary<string, int> counts)
    {
        foreach (var name in counts.Keys.ToArray())
        {
            int count = counts[name];
            int kept = Math.Clamp(count, 0, MAX_COUNT_PER_KIND);
            if (kept == count) continue;
            Log.Warning($"The saved inventory holds {count} of '{name}'; {kept} kept.", this);
            counts[name] = kept;
        }
    }

    private Inventory NewInventory()
    {
        var inventory = new Inventory();
        foreach (var item in _startingItems)
            if (item is not null && !string.IsNullOrEmpty(item.Name) && item.Count > 0) inventory._items[item.Name] = item.Count;
        return inventory;
    }
}

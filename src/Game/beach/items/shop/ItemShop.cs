using Shoreline.Engine;

/// <summary>
/// Sells item kinds for a currency. Each kind costs more for every one of it already owned; a bought
/// board goes into the inventory and appears in the client's hands. The shop opens when a client
/// steps into its zone (the level wires the zone to <see cref="OpenShop(GameObject)"/>).
/// </summary>
public sealed class ItemShop : Component
{
    public const string NO_CLIENT = "The shop has nobody to hand a bought item to; nothing is sold.";

    /// <summary>Shows the shop screen for the client object that opened it.</summary>
    internal CallbackList<GameObject> _onOpen = new();
    internal CallbackList _onClose = new();
    internal ShopItemDictionarySO? _itemTypes;
    internal Resource? _costResource;
    [Optional] internal ItemShopClient? _client;

    [NonSerialized] private Action<int>? _onAmountChanged;
    [NonSerialized] private Action? _onInventoryChanged;
    [NonSerialized] private Resource? _listenedResource;
    [NonSerialized] private bool _listensToInventory;

    /// <summary>Prices or affordability may have changed.</summary>
    public event Action? PriceRefresh;

    /// <summary>A purchase completed.</summary>
    public event Action? ItemBought;

    public IReadOnlyList<ItemSO> ItemTypes => _itemTypes?.Items ?? [];

    public Resource? CostResource => _costResource;

    public ItemShopClient? Client => _client;

    public int GetItemCount(ItemSO item) => InventoryManager.Items[item.Name];

    public int GetItemPrice(ItemSO item) => GetItemPrice(item, GetItemCount(item));

    public int GetItemPrice(ItemSO item, int itemCount) => item.BasePrice + itemCount * item.PriceIncreasePerBought;

    public bool CanAffortItem(ItemSO item) => _costResource is not null && _costResource.Amount >= GetItemPrice(item);

    /// <summary>Money needed to own <paramref name="endCount"/> of the kind: nothing if already owned, else each further price added up.</summary>
    public int CalculateTotalPriceToEndCount(ItemSO item, int endCount)
    {
        int total = 0;
        for (int n = GetItemCount(item); n < endCount; n++) total += GetItemPrice(item, n);
        return total;
    }

    /// <summary>Buys one of the kind if the currency covers its price; the row's button checks the player level.</summary>
    public void Buy(ItemSO item)
    {
        if (!CanAffortItem(item)) return;
        if (GetItemCount(item) >= InventoryManager.MAX_COUNT_PER_KIND)
        {
            Log.Warning($"The beach holds the most '{item.Name}' it can; nothing is sold.", this);
            return;
        }
        var carrier = _client?.ItemObjectCarrier;
        if (carrier is null)
        {
            Log.Error(NO_CLIENT, this);
            return;
        }
        int price = GetItemPrice(item);
        _costResource!.Amount -= price;
        InventoryManager.Items[item.Name] = GetItemCount(item) + 1;
        carrier.ReceiveObject(ItemObjectPool.Get(item, Transform.Position));
        ItemBought?.Invoke();
    }

    /// <summary>Opens the shop for the object that stepped in, if it is a client; others are ignored.</summary>
    public void OpenShop(GameObject clientObject)
    {
        if (!clientObject.TryGetComponent<ItemShopClient>(out var client)) return;
        _client = client;
        _onOpen.Invoke(clientObject);
    }

    /// <summary>Makes <paramref name="client"/> the one who receives bought items, without showing anything.</summary>
    public void OpenShop(ItemShopClient client) => _client = client;

    public void CloseShop() => _onClose.Invoke();

    /// <summary>For a zone's exit callback, which names who left.</summary>
    public void CloseShop(GameObject _) => CloseShop();

    protected override void Start()
    {
        _onInventoryChanged = RaisePriceRefresh;
        _onAmountChanged = _ => RaisePriceRefresh();
        if (_costResource is not null)
        {
            _costResource.AmountChanged += _onAmountChanged;
            _listenedResource = _costResource;
        }
        InventoryManager.InventoryChanged += _onInventoryChanged;
        _listensToInventory = true;
    }

    protected override void OnDestroy()
    {
        if (_listenedResource is not null) _listenedResource.AmountChanged -= _onAmountChanged;
        if (_listensToInventory) InventoryManager.InventoryChanged -= _onInventoryChanged!;
    }

    private void RaisePriceRefresh() => PriceRefresh?.Invoke();
}

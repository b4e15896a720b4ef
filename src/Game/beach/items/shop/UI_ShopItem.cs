using System.Globalization;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// One row of the shop screen: the kind's icon, name, income and current price, and its buy button,
/// which works only when the price is covered and the player level is high enough; below that level
/// the row shows which level to reach.
/// </summary>
public sealed class UI_ShopItem : Component
{
    internal Image? _iconImage;
    internal Image? _resourceIconImage;
    internal Text? _nameText;
    internal Text? _priceText;
    internal Text? _reachLevelText;
    internal string _reachLevelTextFormat = "Reach level {0}";
    internal Button? _buyButton;
    internal float _disabledOpacity = 0.5f;
    internal Color _priceTextColorDisabled = new(0.85f, 0.25f, 0.2f, 1f);
    internal GameObject? _lockedObject;
    internal GameObject? _unlockedObject;
    internal string _incomeTextFormat = "Income: {0}";
    internal Text? _incomeText;
    [NonSerialized] private Color _priceTextColorEnabled = Color.White;
    [NonSerialized] private ItemShop? _shop;
    [NonSerialized] private ItemSO? _item;

    [NonSerialized] private Action? _refresh;
    [NonSerialized] private Action? _buy;
    // The texts are made again only when their numbers change: refreshes come with every change of money.
    [NonSerialized] private int _shownPrice = -1;
    [NonSerialized] private int _shownReachLevel = -1;

    public ItemSO? Item => _item;
    public Button? BuyButton => _buyButton;

    public void Initialize(ItemShop shop, ItemSO item)
    {
        _shop = shop;
        _item = item;
        if (_iconImage is not null) _iconImage.Icon = item.Icon;
        if (_resourceIconImage is not null) _resourceIconImage.Icon = shop.CostResource?.Icon;
        if (_nameText is not null) _nameText.Value = item.Name;
        if (_incomeText is not null) _incomeText.Value = string.Format(CultureInfo.InvariantCulture, _incomeTextFormat, item.TotalIncome);
        if (_priceText is not null) _priceTextColorEnabled = _priceText.Color;
        _buy ??= Buy;
        _buyButton?.Clicked.AddListener(_buy);
        Refresh();
        _refresh ??= Refresh;
        shop.PriceRefresh += _refresh;
        XPManager.LevelChanged += _refresh;
    }

    public void Refresh()
    {
        // The player level is one value for the whole run: a row of a world that has stopped ignores it.
        if (_shop is null || _item is null || World.CurrentOrNull != World) return;
        bool affordable = _shop.CanAffortItem(_item);
        bool locked = XPManager.CurrentLevel < _item.UnlockLevel;
        if (_buyButton is not null) _buyButton.Interactable = affordable && !locked;
        if (_reachLevelText is not null && _shownReachLevel != _item.UnlockLevel)
        {
            _reachLevelText.Value = string.Format(CultureInfo.InvariantCulture, _reachLevelTextFormat, _item.UnlockLevel);
            _shownReachLevel = _item.UnlockLevel;
        }
        _lockedObject?.SetActive(locked);
        _unlockedObject?.SetActive(!locked);
        if (_priceText is not null)
        {
            int price = _shop.GetItemPrice(_item);
            if (price != _shownPrice) _priceText.Value = price.ToString(CultureInfo.InvariantCulture);
            _shownPrice = price;
            _priceText.Color = affordable ? _priceTextColorEnabled : _priceTextColorDisabled;
        }
        if (_resourceIconImage is not null)
        {
            var c = _resourceIconImage.Color;
            _resourceIconImage.Color = new Color(c.R, c.G, c.B, affordable ? 1f : _disabledOpacity);
        }
    }

    public void Buy()
    {
        if (_shop is not null && _item is not null) _shop.Buy(_item);
    }

    protected override void OnDestroy()
    {
        if (_refresh is not null) XPManager.LevelChanged -= _refresh;
        if (_shop is not null && _refresh is not null) _shop.PriceRefresh -= _refresh;
        if (_buyButton is not null && _buy is not null) _buyButton.Clicked.RemoveListener(_buy);
    }
}

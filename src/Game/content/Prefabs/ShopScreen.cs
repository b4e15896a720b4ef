/*
 * Builds the board shop's window and ties it to an ItemShop. Build makes the popup, stacks its
 * body vertically, and gives UI_ItemShop the shop, a row template and the body that rows go into.
 * The template comes from Row, which lays out one card and hands its parts to UI_ShopItem. Texts
 * are left empty here, to be filled through those two components. After that the shop's open and
 * close events drive the popup.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What a built shop screen is made of: the window, the screen that fills it with rows, and the row template.</summary>
internal readonly record struct ShopScreenHandle(UI_Popup Popup, UI_ItemShop Screen, UI_ShopItem RowTemplate);

/// <summary>
/// The board shop's window: one row per kind with its icon, name, income and price, and a buy
/// button; a kind above the player level shows the level to reach instead. It opens while the player
/// stands at the shop stand and closes when they step away (or tap outside it).
/// </summary>
internal sealed record ShopScreen
{
    public const int SortOrder = 30;
    public const string Title = "Boards";

    public Vector2 Size { get; init; } = new(900f, 1000f);

    private static readonly Vector2 RowSize = new(780f, 220f);

    public static ShopScreenHandle Build(Transform parent, ShopScreen screen, ItemShop shop)
    {
        var window = PopupWindowBuilder.Build(parent, "Shop Canvas", SortOrder, Title, screen.Size);
        // The close button hides the popup directly, without going through the shop.
        window.Close.Clicked.AddListener(window.Popup.Hide);
        window.Body.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Vertical;
            l.Spacing = 28f;
            l.ChildAlignment = UIAlignment.UpperCenter;
        });

        var templates = UIKit.Box(window.Body, "Row Templates", UIAlignment.MiddleCenter, Vector2.Zero);
        // The holder is a child of the body, which stacks its children. Ignoring layout keeps it
        // from taking a place among the rows.
        templates.IgnoreLayout = true;
        // The inactive holder hides the template while the row's own active flag stays untouched,
        // so a copy parented to the body needs no switching on.
        templates.GameObject.SetActive(false);
        var row = Row(templates);
        var ui = window.Body.GameObject.AddComponent<UI_ItemShop>(s =>
        {
            s._itemShop = shop;
            s._item = row;
            s._itemsParent = window.Body.Transform;
        });
        // The open event passes an argument that Show has no use for, so the lambda drops it; the
        // close event can bind Hide directly.
        shop._onOpen.AddListener(_ => window.Popup.Show());
        shop._onClose.AddListener(window.Popup.Hide);
        return new ShopScreenHandle(window.Popup, ui, row);
    }

    private static UI_ShopItem Row(UIRect parent)
    {
        var card = UIKit.Card(parent, "Shop Row", UIAlignment.UpperCenter, RowSize, Vector2.Zero, UiPalette.Row, 40f);
        // The icon starts 30 units in and is 150 wide, so it ends at 180; the name and income
        // boxes start at 200, leaving a gap of 20.
        var iconBox = UIKit.Box(card, "Icon", UIAlignment.MiddleLeft, new Vector2(150f), new Vector2(30f, 0f));
        var icon = iconBox.GameObject.AddComponent<Image>(i =>
        {
            i.Color = BeachPalette.Coral;
            i.RaycastTarget = false;
        });
        var name = UIKit.Label(UIKit.Box(card, "Name", UIAlignment.UpperLeft, new Vector2(330f, 80f), new Vector2(200f, 30f)), "", 56f, UiPalette.Heading);
        name.Alignment = UIAlignment.MiddleLeft;
        var income = UIKit.Label(UIKit.Box(card, "Income", UIAlignment.LowerLeft, new Vector2(330f, 70f), new Vector2(200f, -30f)), "", 42f, UiPalette.Body);
        income.Alignment = UIAlignment.MiddleLeft;

        var unlocked = UIKit.Box(card, "Buy", UIAlignment.MiddleRight, new Vector2(230f, 150f), new Vector2(-30f, 0f));
        var button = UIKit.PushButton(unlocked, "Buy Button", UIAlignment.MiddleCenter, new Vector2(230f, 130f), Vector2.Zero, UiPalette.Play, 40f);
        var coin = UIKit.Box(button, "Coin", UIAlignment.MiddleLeft, new Vector2(60f), new Vector2(20f, 0f)).GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            // The coin lies over the button, so it lets presses pass through to it.
            i.RaycastTarget = false;
        });
        var price = UIKit.Label(UIKit.Box(button, "Price", UIAlignment.MiddleRight, new Vector2(140f, 90f), new Vector2(-16f, 0f)), "", 52f, UiPalette.ButtonText);

        // This panel covers the same right-hand side as the buy box. Both are left active here,
        // and UI_ShopItem gets each as a separate object so it can show one in place of the other.
        var locked = UIKit.Box(card, "Locked", UIAlignment.MiddleRight, new Vector2(260f, 150f), new Vector2(-20f, 0f));
        UIKit.Panel(locked, UiPalette.Locked, 36f);
        UIGlyphs.Lock(UIKit.Box(locked, "Lock Glyph", UIAlignment.UpperCenter, new Vector2(70f), new Vector2(0f, 6f)), 60f, UiPalette.Lock, UiPalette.Locked);
        var reach = UIKit.Label(UIKit.Box(locked, "Reach Level", UIAlignment.LowerCenter, new Vector2(240f, 60f), new Vector2(0f, -8f)), "", 36f, UiPalette.Body);

        return card.GameObject.AddComponent<UI_ShopItem>(r =>
        {
            r._iconImage = icon;
            r._resourceIconImage = coin;
            r._nameText = name;
            r._priceText = price;
            r._reachLevelText = reach;
            r._buyButton = button;
            r._lockedObject = locked.GameObject;
            r._unlockedObject = unlocked.GameObject;
            r._incomeText = income;
        });
    }
}

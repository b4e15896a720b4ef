/*
 * Tests how beach items are priced, bought, carried, stored and kept between sessions. The owned
 * counts live in the static InventoryManager, which the shop raises on a purchase, the storage
 * reads when it starts, and the save system writes to the level's database. ItemTests drives
 * shops, carriers and storages in a BeachFixture world, moving carriers in and out of zones and
 * stepping time. InventorySaveTests starts a level over a temporary folder, forces a save and
 * starts it again, so counts must survive through the file.
 */
using System.Numerics;
using System.Text.Json;
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Persistence;
using Shoreline.Game.Tests.Quests.Triggers;

namespace Shoreline.Game.Tests.Beach;

public class ItemTests : IDisposable
{
    private readonly BeachFixture _beach = new();

    // Shop rows listen to the player level, which outlives a world: let them go with it.
    public void Dispose() => _beach.World.Shutdown();
    private readonly Resource _money = new() { Name = "Money", _id = "money", _icon = "bill" };

    /// <summary>
    /// Sells the fixture's own Board and Kayak, so tests can change those kinds and see the shop
    /// follow. Without a client the shop can still quote prices, but Buy refuses.
    /// </summary>
    private ItemShop Shop(ItemShopClient? client = null)
    {
        var items = new ShopItemDictionarySO();
        items._items.AddRange([_beach.Items.Board, _beach.Items.Kayak]);
        return BeachFixture.Placed("shop", new Vector3(0f, 0f, 5f)).AddComponent<ItemShop>(s =>
        {
            s._itemTypes = items;
            s._costResource = _money;
            s._client = client;
        });
    }

    private ItemShopClient Client(out ItemObjectCarrier carrier)
    {
        // A lambda cannot capture an out parameter, so the carrier is kept in a local for the
        // callback below.
        var held = Stacks.ItemFixture.Carrier(10);
        carrier = held;
        return held.GameObject.AddComponent<ItemShopClient>(c => c._itemObjectCarrier = held);
    }

    /// <summary>
    /// A board costs 100 plus 50 for each one owned. Going from 2 to 4 adds the third and fourth,
    /// 200 + 250 = 450, and going from 0 to 3 adds 100 + 150 + 200 = 450. A target equal to the
    /// owned count has nothing left to pay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0)]
    [InlineData(2, 2, 200, 0)]
    [InlineData(2, 4, 200, 450)]
    [InlineData(0, 3, 100, 450)]
    [InlineData(1, 2, 150, 150)]
    public void Each_board_costs_more_for_every_one_owned_and_the_total_to_a_count_adds_the_prices_still_to_pay(int owned, int endCount, int price, int total)
    {
        _beach.Own(owned);
        var shop = Shop();

        Assert.Equal(price, shop.GetItemPrice(_beach.Items.Board));
        Assert.Equal(total, shop.CalculateTotalPriceToEndCount(_beach.Items.Board, endCount));
        // A count passed in replaces the owned one, so this price is 350 in each row of data.
        Assert.Equal(100 + 5 * 50, shop.GetItemPrice(_beach.Items.Board, 5));
    }

    /// <summary>
    /// Reading a count has a side effect: the missing kind is entered with 0. That is not a change
    /// of stock, so InventoryChanged must stay quiet.
    /// </summary>
    [Fact]
    public void Asking_for_a_kind_never_bought_adds_it_with_nothing_owned_and_announces_nothing()
    {
        int changes = 0;
        InventoryManager.InventoryChanged += () => changes++;
        var shop = Shop();

        Assert.Equal(0, shop.GetItemCount(_beach.Items.Kayak));
        Assert.True(InventoryManager.Items.Items.ContainsKey("Kayak"));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Buying_spends_the_price_counts_the_board_hands_it_to_the_client_and_refreshes_prices()
    {
        var shop = Shop(Client(out var carrier));
        // Enough for two boards, 100 + 150 = 250, with 10 left over. The third would cost 200 and
        // is refused.
        _money.Amount = 260;
        _beach.World.Step(frames: 1);
        var log = new List<string>();
        shop.PriceRefresh += () => log.Add("refresh");
        shop.ItemBought += () => log.Add("bought");

        shop.Buy(_beach.Items.Board);
        shop.Buy(_beach.Items.Board);
        shop.Buy(_beach.Items.Board);

        Assert.Equal(10, _money.Amount);
        Assert.Equal(2, InventoryManager.ItemCount);
        Assert.Equal(2, carrier.ObjectCount);
        // Each completed purchase refreshes prices twice before it reports the item as bought, so
        // listeners to ItemBought see the new prices. The refused third purchase adds no entry.
        Assert.Equal(["refresh", "refresh", "bought", "refresh", "refresh", "bought"], log);
        Assert.False(shop.CanAffortItem(_beach.Items.Board));
    }

    [Fact]
    public void A_kind_the_beach_holds_the_most_of_is_not_sold_and_nothing_is_spent()
    {
        var shop = Shop(Client(out var carrier));
        InventoryManager.Items[_beach.Items.Board.Name] = InventoryManager.MAX_COUNT_PER_KIND;
        // No int price can exceed this, so lack of money cannot be the reason the sale is refused.
        _money.Amount = int.MaxValue;
        _beach.World.Step(frames: 1);

        shop.Buy(_beach.Items.Board);

        Assert.Equal(int.MaxValue, _money.Amount);
        Assert.Equal(InventoryManager.MAX_COUNT_PER_KIND, InventoryManager.Items[_beach.Items.Board.Name]);
        Assert.Equal(0, carrier.ObjectCount);
    }

    /// <summary>
    /// The client is required before anything is taken: the money and the inventory stay as they
    /// were, and exactly one error, with the NO_CLIENT text, is logged.
    /// </summary>
    [Fact]
    public void A_shop_with_nobody_to_hand_the_board_to_sells_nothing_and_says_why()
    {
        var shop = Shop();
        _money.Amount = 500;
        _beach.World.Step(frames: 1);

        shop.Buy(_beach.Items.Board);

        Assert.Equal(500, _money.Amount);
        Assert.Equal(0, InventoryManager.ItemCount);
        Assert.Single(_beach.World.Errors(), ItemShop.NO_CLIENT);
    }

    [Fact]
    public void Opening_the_shop_shows_it_only_for_a_client_who_then_receives_what_is_bought()
    {
        var shop = Shop();
        var opened = new List<GameObject>();
        shop._onOpen.AddListener(opened.Add);
        var client = Client(out _);

        // The passer-by carries no ItemShopClient, so this call raises no open event. The next one
        // does, and it also makes that client the shop's receiver.
        shop.OpenShop(new GameObject("passer-by"));
        shop.OpenShop(client.GameObject);

        Assert.Equal([client.GameObject], opened);
        Assert.Same(client, shop.Client);
    }

    [Fact]
    public void The_row_can_buy_only_when_the_price_is_covered_and_the_player_level_reached()
    {
        // The player level is one value for the whole run; whatever it is now, the kayak needs two more.
        _beach.Items.Board.UnlockLevel = XPManager.CurrentLevel;
        _beach.Items.Kayak.UnlockLevel = XPManager.CurrentLevel + 2;
        // Cheap enough for the 120 given later, so when the kayak still cannot be bought, its
        // level is the sole reason.
        _beach.Items.Kayak.BasePrice = 50;
        var shop = Shop(Client(out _));
        var template = new GameObject("row");
        template.SetActive(false);
        // Builds one row with its own widgets and assigns them before Initialize, which ties the
        // row to a shop and a kind. The price text starts white so that the colour for a price out
        // of reach can be told from the normal one.
        UI_ShopItem Row(ItemSO kind)
        {
            var go = new GameObject("row " + kind.Name);
            var price = new GameObject("price").AddComponent<Text>(t => t.Color = Color.White);
            var reach = new GameObject("reach").AddComponent<Text>();
            var button = new GameObject("buy").AddComponent<Button>();
            var icon = new GameObject("coin").AddComponent<Image>();
            var locked = new GameObject("locked");
            var unlocked = new GameObject("unlocked");
            var row = go.AddComponent<UI_ShopItem>(r =>
            {
                r._priceText = price;
                r._reachLevelText = reach;
                r._buyButton = button;
                r._resourceIconImage = icon;
                r._lockedObject = locked;
                r._unlockedObject = unlocked;
            });
            row.Initialize(shop, kind);
            return row;
        }
        _beach.World.Step(frames: 1);
        var board = Row(_beach.Items.Board);
        var kayak = Row(_beach.Items.Kayak);

        Assert.False(board.BuyButton!.Interactable);
        Assert.Equal("100", board._priceText!.Value);
        Assert.Equal(0.5f, board._resourceIconImage!.Color.A);
        Assert.NotEqual(Color.White, board._priceText.Color);

        // Changing the amount is enough to update the rows; no frame is stepped in between.
        _money.Amount = 120;
        Assert.True(board.BuyButton.Interactable);
        Assert.Equal(Color.White, board._priceText.Color);
        Assert.Equal(1f, board._resourceIconImage.Color.A);
        Assert.False(kayak.BuyButton!.Interactable);
        Assert.True(kayak._lockedObject!.ActiveSelf);
        Assert.Equal("Reach level " + (XPManager.CurrentLevel + 2), kayak._reachLevelText!.Value);

        // The click buys through the shop: 120 - 100 leaves 20, the next board costs 150, and the
        // row locks its own button again.
        board.BuyButton.Clicked.Invoke();
        Assert.Equal(20, _money.Amount);
        Assert.Equal("150", board._priceText.Value);
        Assert.False(board.BuyButton.Interactable);
    }

    /// <summary>
    /// One board is taken per interval in total, not one per carrier. The high carrier's two go
    /// first and the low one's last, so the storage needs three intervals for the three boards.
    /// </summary>
    [Fact]
    public void The_storage_takes_one_board_per_interval_of_presence_from_the_highest_priority_carrier_first()
    {
        var storage = _beach.Storage(Vector3.Zero, interval: 0.5f);
        var low = _beach.Carrier(new Vector3(20f, 0f, 0f), priority: 0);
        var high = _beach.Carrier(new Vector3(22f, 0f, 0f), priority: 1);
        _beach.World.Step(frames: 2);
        // Boards are handed out while both carriers stand far from the storage, so none is taken
        // before the timing starts.
        low.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        high.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        high.ReceiveItem(_beach.Items.Item(_beach.Items.Board));

        low.Transform.Position = new Vector3(0.2f, 0f, 0f);
        // The low carrier gets a head start of two frames, so arrival order would favour it and
        // priority alone explains why it waits.
        _beach.World.Step(frames: 2);
        high.Transform.Position = new Vector3(-0.2f, 0f, 0f);
        // The extra 0.05 s keeps the checks off the exact moment of a hand-in: they fall at about
        // 0.55, 1.05 and 1.55 s.
        _beach.World.StepSeconds(0.55f);
        Assert.Equal(1, storage.ObjectCount);
        Assert.Equal(1, high.Carrier!.ObjectCount);
        Assert.Equal(1, low.Carrier!.ObjectCount);

        _beach.World.StepSeconds(0.5f);
        Assert.Equal(0, high.Carrier.ObjectCount);
        _beach.World.StepSeconds(0.5f);
        Assert.Equal(0, low.Carrier.ObjectCount);
        Assert.Equal(3, storage.ObjectCount);
    }

    /// <summary>
    /// Time in the zone adds up over visits: 0.3 s empty-handed plus 0.3 s with a board makes 0.6
    /// s, past the 0.5 s interval. Counting from the second visit alone would give 0.3 s and no
    /// hand-in. As 0.6 s holds one interval and not two, a single board is taken, from the carrier
    /// that came first.
    /// </summary>
    [Fact]
    public void Among_equal_priorities_the_first_to_enter_hands_in_first_and_presence_from_an_earlier_visit_counts()
    {
        var storage = _beach.Storage(Vector3.Zero, interval: 0.5f);
        var first = _beach.Carrier(new Vector3(0.2f, 0f, 0f));
        _beach.World.Step(frames: 2);
        var second = _beach.Carrier(new Vector3(-0.2f, 0f, 0f));
        _beach.World.StepSeconds(0.3f);
        first.Transform.Position = new Vector3(20f, 0f, 0f);
        second.Transform.Position = new Vector3(20f, 0f, 2f);
        _beach.World.StepSeconds(1f);
        first.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        second.ReceiveItem(_beach.Items.Item(_beach.Items.Board));

        first.Transform.Position = new Vector3(0.2f, 0f, 0f);
        second.Transform.Position = new Vector3(-0.2f, 0f, 0f);
        _beach.World.StepSeconds(0.3f);

        Assert.Equal(1, storage.ObjectCount);
        Assert.False(first.HasObject());
        Assert.True(second.HasObject());
    }

    /// <summary>
    /// Two seconds hold ten intervals of 0.2 s, enough to give away all five boards. That three
    /// remain is therefore due to the carrier's capacity of 2 and not to time running out.
    /// </summary>
    [Fact]
    public void The_deposit_hands_boards_only_to_carriers_with_room_and_a_full_one_leaves_the_rest()
    {
        var deposit = _beach.Deposit(Vector3.Zero);
        var zone = BeachFixture.Zone<ModularTrigger>("deposit zone", Vector3.Zero);
        deposit.GameObject.AddComponent<ItemDeposit_ItemGiver>(g =>
        {
            g._itemHolder = deposit.ItemHolder;
            g._trigger = zone;
            g._giveInterval = new QuorGames.FloatReference { _value = 0.2f };
        });
        _beach.World.Step(frames: 1);
        for (int i = 0; i < 5; i++) deposit.Deposit(_beach.Items.Item(_beach.Items.Board));
        var carrier = _beach.Carrier(new Vector3(0.2f, 0f, 0f), capacity: 2);

        _beach.World.StepSeconds(2f);

        Assert.Equal(2, carrier.Carrier!.ObjectCount);
        Assert.Equal(3, deposit.ItemHolder!.ObjectCount);
        Assert.True(deposit.HasItem);
    }

    [Fact]
    public void The_storage_starts_with_every_owned_board_and_leaves_out_kinds_the_game_no_longer_has_with_a_warning()
    {
        // Counts are set before the storage exists, because it fills itself from them when it
        // starts. Two boards and one kayak make the three objects expected.
        InventoryManager.Items["Board"] = 2;
        InventoryManager.Items["Kayak"] = 1;
        InventoryManager.Items["Canoe"] = 4;
        var storage = _beach.Storage(Vector3.Zero);

        _beach.World.Step(frames: 1);

        Assert.Equal(3, storage.ObjectCount);
        Assert.Empty(_beach.World.Errors());
        Assert.Single(_beach.World.Logger.Entries, e => e.Level == LogLevel.Warning && e.Message == ItemStorage.UNKNOWN_KIND + "'Canoe'.");
        // The unknown kind is left out of the storage but its count stays in the inventory, so
        // saving afterwards does not lose it.
        Assert.Equal(4, InventoryManager.Items["Canoe"]);
    }
}

/// <summary>
/// Each StartLevel call stands for a new session over the same folder. What should carry over has
/// to be written with ForceSave first.
/// </summary>
public class InventorySaveTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_inventory_saves_itself_in_the_level_database_under_its_key_with_only_the_counts()
    {
        StartLevel();
        InventoryManager.Items["Board"] = 3;
        SaveManager.ForceSave();

        // Reads the file through a connection of its own, so the check sees what was written and
        // not what is in memory. The exact JSON text would show any field saved beside the counts.
        var saved = DbConnection.Create(_folder.File("level_1")).Download<JsonElement>(InventoryManager.INVENTORY_KEY);
        Assert.Equal("""{"_items":{"Board":3}}""", JsonSerializer.Serialize(saved));

        StartLevel();
        Assert.Equal(3, InventoryManager.ItemCount);
    }

    /// <summary>
    /// Starting boards apply when no record exists. With 5 saved, a restart that again offers 2
    /// gives 5, neither 2 nor 7.
    /// </summary>
    [Fact]
    public void A_new_beach_starts_with_its_starting_boards_saved_and_a_saved_record_wins_over_them()
    {
        StartLevel(startingBoards: 2);
        Assert.Equal(2, InventoryManager.Items["Board"]);
        SaveManager.ForceSave();
        // The starting boards must reach the file without a purchase, or the next session would
        // find no record and grant them again.
        Assert.True(DbConnection.Create(_folder.File("level_1")).TryDownload<JsonElement>(InventoryManager.INVENTORY_KEY, out _));

        InventoryManager.Items["Board"] = 5;
        SaveManager.ForceSave();
        StartLevel(startingBoards: 2);
        Assert.Equal(5, InventoryManager.Items["Board"]);
    }

    /// <summary>
    /// A count above the range becomes MAX_COUNT_PER_KIND and one below it becomes 0. The level
    /// still loads, and one warning names both the saved and the kept number.
    /// </summary>
    [Theory]
    [InlineData(3_000_000, InventoryManager.MAX_COUNT_PER_KIND)]
    [InlineData(-4, 0)]
    public void A_hand_edited_count_out_of_range_is_read_as_the_nearest_it_can_be_with_a_warning(int saved, int kept)
    {
        StartLevel();
        InventoryManager.Items["Board"] = 2;
        // Creates the database with a valid record, which is then overwritten directly to imitate
        // the edit. SaveToStorage has to come before the restart, or the level would load the old
        // count of 2.
        SaveManager.ForceSave();
        var file = DbConnection.Create(_folder.File("level_1"));
        file.Upload(InventoryManager.INVENTORY_KEY, JsonSerializer.Deserialize<JsonElement>("{\"_items\":{\"Board\":" + saved + "}}"));
        file.SaveToStorage();

        StartLevel();

        Assert.Equal(kept, InventoryManager.Items["Board"]);
        Assert.Equal(1, World.Current.Warnings($"holds {saved} of 'Board'; {kept} kept."));
    }

    /// <summary>A beach over the save system, playing level 1's database, with the inventory read from it.</summary>
    private void StartLevel(int startingBoards = 0)
    {
        // The save system is added in the callback that runs before the managers, so it is there
        // when they are set up.
        var beach = new BeachFixture(dataPath: _folder.Path, beforeManagers: () => SaveSystemFixture.Add(World.Current));
        // Zero gives an empty list, not a Board entry with a count of zero.
        beach.Inventory._startingItems = startingBoards > 0 ? [new InventoryManager.StartingItem { Name = "Board", Count = startingBoards }] : [];
        // The database has to be chosen before Load, which reads the inventory from it. Number 1
        // is the level_1 file the tests open. The starting items are likewise set ahead of Load.
        SaveManager.SetDefaultDatabase(1);
        InventoryManager.Load();
    }
}

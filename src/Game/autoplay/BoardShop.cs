using Shoreline.Engine;

/// <summary>
/// What the bot reads off a board shop: whether one is open on the beach, where its stand is and
/// which board it would buy. It buys the kind that pays most per ride among those the player's
/// level allows and the money covers, as the shop's rows offer them.
/// </summary>
public static class BoardShop
{
    /// <summary>The first shop standing on the beach (its rack paid), if any.</summary>
    public static ItemShop? Open(IReadOnlyList<ItemShop>? shops)
    {
        if (shops is null) return null;
        for (int i = 0; i < shops.Count; i++)
            if (shops[i].IsAlive() && shops[i].IsActiveAndEnabled) return shops[i];
        return null;
    }

    /// <summary>The kind to buy now, or none when nothing on sale is both allowed and affordable.</summary>
    public static ItemSO? BestAffordable(ItemShop shop)
    {
        ItemSO? best = null;
        var kinds = shop.ItemTypes;
        for (int i = 0; i < kinds.Count; i++)
        {
            var kind = kinds[i];
            if (XPManager.CurrentLevel < kind.UnlockLevel || !shop.CanAffortItem(kind)) continue;
            if (best is null || kind.TotalIncome > best.TotalIncome) best = kind;
        }
        return best;
    }

    /// <summary>
    /// Whether the beach could keep another board busy: one for each cabin, lane and desk; more would
    /// lie on the rack while the next station waits for the money.
    /// </summary>
    public static bool WantsMore() =>
        InventoryManager.ItemCount < BeachManager.GetChangingRooms().Count + BeachManager.GetSurfingPlaceCount() + BeachManager.GetReceptionCount();

    /// <summary>The stand's zone, where stepping in opens the shop.</summary>
    public static Transform Zone(ItemShop shop)
    {
        var zone = shop.GetComponentInChildren<SimpleTrigger>();
        return zone is not null ? zone.Transform : shop.Transform;
    }

    /// <summary>Buys the best kind, as tapping its row would, once the shop has opened for <paramref name="client"/>.</summary>
    public static bool TryBuy(ItemShop shop, ItemShopClient? client)
    {
        if (client is null || !ReferenceEquals(shop.Client, client) || BestAffordable(shop) is not { } kind) return false;
        shop.Buy(kind);
        return true;
    }
}

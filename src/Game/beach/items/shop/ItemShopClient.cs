using Shoreline.Engine;

/// <summary>Who receives bought items: the player, whose carrier takes each new board.</summary>
public sealed class ItemShopClient : Component
{
    internal ItemObjectCarrierBase? _itemObjectCarrier;

    public ItemObjectCarrierBase? ItemObjectCarrier => _itemObjectCarrier;
}

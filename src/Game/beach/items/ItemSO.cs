using Shoreline.Engine;

/// <summary>
/// A kind of item, such as a surfboard: its look, its price and what a customer pays for using it.
/// <see cref="DataAsset.Name"/> is the kind's unique key (inventory and shop dictionary).
/// </summary>
public sealed class ItemSO : DataAsset
{
    /// <summary>Model copied into every item object of this kind.</summary>
    public GameObject? VisualModel { get; internal set; }

    /// <summary>Name of the shop icon the host draws.</summary>
    public string Icon { get; internal set; } = "";

    /// <summary>Player level needed to buy one.</summary>
    public int UnlockLevel { get; internal set; }

    /// <summary>Price of the first one of this kind.</summary>
    public int BasePrice { get; internal set; }

    /// <summary>Price increase for every one of this kind already owned.</summary>
    public int PriceIncreasePerBought { get; internal set; }

    /// <summary>Bills a customer pays when using one.</summary>
    public int IncomeBillCount { get; internal set; }

    public int IncomeBillValue { get; internal set; }

    public int TotalIncome => IncomeBillCount * IncomeBillValue;
}

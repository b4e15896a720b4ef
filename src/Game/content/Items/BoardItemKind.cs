using Shoreline.Engine;

/// <summary>A board kind on sale: its key, look, prices and what a customer pays for riding it.</summary>
internal sealed record BoardItemKind(
    string Name,
    BoardLook Look,
    int UnlockLevel,
    int BasePrice,
    int PriceIncreasePerBought,
    int IncomeBillCount,
    int IncomeBillValue)
{
    public const string BoardIcon = "board";

    /// <summary>The first board of the beach: 100, then 50 more for each one owned; a ride pays 3 bills of 10.</summary>
    public static readonly BoardItemKind Surfboard = new("Surfboard", BoardLook.Coral, 1, 100, 50, 3, 10);

    /// <summary>The item kind, with its model template built under <paramref name="templates"/>.</summary>
    public ItemSO Create(Transform templates) => new()
    {
        Name = Name,
        Icon = BoardIcon,
        VisualModel = BoardModel.Build(templates, Name, Look),
        UnlockLevel = UnlockLevel,
        BasePrice = BasePrice,
        PriceIncreasePerBought = PriceIncreasePerBought,
        IncomeBillCount = IncomeBillCount,
        IncomeBillValue = IncomeBillValue,
    };
}

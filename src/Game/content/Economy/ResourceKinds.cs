/// <summary>The resource kinds of the game: what the player owns and spends.</summary>
public static class ResourceKinds
{
    /// <summary>Customers pay in it; collectors, shops and upgrades are paid with it.</summary>
    public const string MoneyId = "money";
    public const string MoneyName = "Money";
    public const int MoneyStartingAmount = 0;

    /// <summary>Counts experience; it only grows, and its thresholds are the player levels.</summary>
    public const string ExperienceId = "xp";
    public const string ExperienceName = "Experience";
    public const int ExperienceStartingAmount = 0;

    public static Resource CreateMoney() => new()
    {
        Name = MoneyName,
        _id = MoneyId,
        _displayName = MoneyName,
        _startingAmount = MoneyStartingAmount,
        _icon = "bill",
        _backgroundIcon = "coin",
        _dropPlayableId = "money_drop",
        _collectPlayableId = "money_collect",
    };

    public static Resource CreateExperience() => new()
    {
        Name = ExperienceName,
        _id = ExperienceId,
        _displayName = ExperienceName,
        _startingAmount = ExperienceStartingAmount,
        _icon = "star",
        _dropPlayableId = "xp_drop",
        _collectPlayableId = "xp_collect",
    };
}

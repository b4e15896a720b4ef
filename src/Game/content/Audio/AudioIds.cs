/// <summary>The ids the game plays its sounds by.</summary>
public static class AudioIds
{
    /// <summary>Money picked up; climbs in pitch through a run of piles.</summary>
    public const string ResourcePick = "resource_pick";

    public const string Pop = "pop";
    public const string Whoosh = "whoosh";
    public const string Splash = "splash";
    public const string Step = "step";
    public const string CashRegister = "cash_register";
    public const string Fanfare = "fanfare";
}

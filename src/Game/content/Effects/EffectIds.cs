/// <summary>The ids the level's playable manager knows its effects by.</summary>
public static class EffectIds
{
    /// <summary>Coins and bills bursting from the player who picked money up; the money kind's pick-up effect.</summary>
    public const string MoneyCollect = "money_collect";

    /// <summary>A bill landing in a collector: a puff and a few green scraps; the money kind's drop effect.</summary>
    public const string MoneyDrop = "money_drop";

    /// <summary>The amount just gained rising beside its resource's icon ("+60").</summary>
    public const string AmountText = "amount_text";

    /// <summary>A short rising text in a colour of the caller's choosing.</summary>
    public const string FloatingText = "floating_text";

    /// <summary>Droplets and a ripple where something meets the water.</summary>
    public const string Splash = "splash";

    /// <summary>Twinkles over something made clean.</summary>
    public const string Sparkle = "sparkle";

    /// <summary>A small puff of sand kicked up by a foot.</summary>
    public const string DustPuff = "dust_puff";

    /// <summary>Confetti and a ring where something has just been unlocked.</summary>
    public const string UnlockPop = "unlock_pop";
}

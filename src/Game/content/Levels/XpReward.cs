/// <summary>Experience the player earns when an entry of the level unlocks.</summary>
internal readonly record struct XpReward(UnlockId Entry, int Xp);

/// <summary>Entries a level unlocks when the player reaches a player level (counted from 1).</summary>
internal readonly record struct XpUnlock(int Level, UnlockId[] Unlocks);

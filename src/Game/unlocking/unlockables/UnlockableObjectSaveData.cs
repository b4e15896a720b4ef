/// <summary>The saved state of one entry.</summary>
public record struct UnlockableObjectSaveData(bool Unlocked);

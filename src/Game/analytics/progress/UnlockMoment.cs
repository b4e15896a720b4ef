/// <summary>An unlock the run made: the entry's name and the game time it happened at.</summary>
public readonly record struct UnlockMoment(double Seconds, string Name);

/// <summary>Where the run stood at one moment of game time.</summary>
public readonly record struct ProgressSample(double Seconds, int Money, int XpLevel, int CustomersServed, int Unlocked);

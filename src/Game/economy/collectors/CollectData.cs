/// <summary>
/// How a collector draws from one source: seconds until its next portion, and the collect time the
/// portion size is read at, which grows with every portion it gave.
/// </summary>
public readonly record struct CollectData(float RemainingTime, float TotalTime);

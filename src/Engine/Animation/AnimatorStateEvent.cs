namespace Shoreline.Engine.Animation;

/// <summary>
/// A named moment of a state's clip ("LeftStep", "Hit"), at a normalized time from 0 to 1, with an
/// optional argument for whoever receives it (a trigger id, a sound).
/// </summary>
public readonly record struct AnimatorStateEvent(float NormalizedTime, string Name, object? Parameter = null);

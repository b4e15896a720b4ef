namespace Shoreline.Engine.Animation;

/// <summary>A named moment of a state's clip ("Step", "Hit"), at a normalized time from 0 to 1.</summary>
public readonly record struct AnimatorStateEvent(float NormalizedTime, string Name);

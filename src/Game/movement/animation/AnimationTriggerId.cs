using Shoreline.Engine;

/// <summary>Names one animation trigger; two ids are the same trigger only if they are the same asset.</summary>
public sealed class AnimationTriggerId : DataAsset
{
}

using Shoreline.Engine;

/// <summary>How many tweens and tween sequences the tweening engine reserves room for.</summary>
public sealed class GameSettings : DataAsset
{
    public int TweensCapacity = 200;
    public int SequencesCapacity = 50;
}

/// <summary>How often a follow provider updates what it feeds its controller.</summary>
public enum TargetUpdateMode
{
    /// <summary>Once per frame.</summary>
    OnUpdate = 0,

    /// <summary>Once per physics step.</summary>
    OnFixedUpdate = 1,

    /// <summary>Every update interval, in seconds of game time.</summary>
    PerInterval = 2,
}

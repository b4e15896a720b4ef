/// <summary>When the pick-up burst of a collected pile starts.</summary>
public enum ParticlesPlayMode
{
    /// <summary>No burst.</summary>
    None = 0,

    /// <summary>A fixed number of seconds after the pick-up starts.</summary>
    FixedTime = 1,

    /// <summary>After a fraction of the whole fly-in time.</summary>
    PartialTime = 2,
}

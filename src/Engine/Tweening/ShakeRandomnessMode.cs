namespace Shoreline.Engine.Tweening;

public enum ShakeRandomnessMode
{
    /// <summary>Each swing turns from the opposite of the last one by up to the randomness angle.</summary>
    Full,

    /// <summary>Swings stay close to one axis, alternating sides, for an even, balanced shake.</summary>
    Harmonic,
}

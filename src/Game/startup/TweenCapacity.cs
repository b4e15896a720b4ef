using Shoreline.Engine;

/// <summary>
/// The tween room the game asked for in this world. The tweening engine takes it from here when it
/// sizes its pools; until then it is only a record of the request.
/// </summary>
public sealed class TweenCapacity : WorldModule
{
    public int Tweens { get; private set; }
    public int Sequences { get; private set; }
    public bool IsSet { get; private set; }

    public void Reserve(int tweens, int sequences)
    {
        Tweens = Math.Max(0, tweens);
        Sequences = Math.Max(0, sequences);
        IsSet = true;
    }
}

namespace Shoreline.Engine.Tests.Tweening;

/// <summary>A plain object with values to tween, and a log of callbacks in order.</summary>
internal sealed class Probe
{
    public float Value;
    public Color Color = Color.White;
    public readonly List<string> Calls = new();

    public Action Log(string name) => () => Calls.Add(name);
}

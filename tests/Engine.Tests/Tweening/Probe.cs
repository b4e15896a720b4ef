using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.Tests.Tweening;

/// <summary>A plain object with values to tween, and a log of callbacks in order.</summary>
internal sealed class Probe
{
    public float Value;
    public Color Color = Color.White;
    public readonly List<string> Calls = new();

    public Action Log(string name) => () => Calls.Add(name);

    /// <summary>A tween of <see cref="Value"/>, linear unless <paramref name="linear"/> is false.</summary>
    public Tween To(float end, float duration, bool linear = true)
    {
        var t = Tween.To(this, static p => p.Value, static (p, v) => p.Value = v, end, duration);
        return linear ? t.SetEase(Ease.Linear) : t;
    }
}

namespace Shoreline.Engine.Particles;

/// <summary>One stop of a <see cref="ParticleGradient"/>.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>Colours (alpha included) along 0..1, blended linearly between keys and held past the ends.</summary>
[Serializable]
public sealed class ParticleGradient
{
    private GradientKey[] _keys;

    public ParticleGradient(params GradientKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = (GradientKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    private ParticleGradient() => _keys = [];

    public ReadOnlySpan<GradientKey> Keys => _keys;

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> over the whole life.</summary>
    public static ParticleGradient Between(Color start, Color end) => new(new GradientKey(0f, start), new GradientKey(1f, end));

    /// <summary>Full colour at first, fading out over the last <paramref name="fadePart"/> of the life.</summary>
    public static ParticleGradient FadeOut(float fadePart = 1f) =>
        new(new GradientKey(0f, Color.White), new GradientKey(1f - MathUtil.Clamp01(fadePart), Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (keys.Length == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return span > 0f ? Color.LerpUnclamped(a.Color, b.Color, (t - a.Time) / span) : b.Color;
        }
        return keys[^1].Color;
    }
}

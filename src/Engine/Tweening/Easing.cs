namespace Shoreline.Engine.Tweening;

/// <summary>
/// Evaluates an <see cref="Ease"/> at a normalized time. Every family is written once as its "in"
/// curve; "out" mirrors it and "in-out" joins the two halves, so all of them map 0 to 0 and 1 to 1.
/// </summary>
public static class Easing
{
    /// <summary>Overshoot of the back family when none is given.</summary>
    public const float DefaultBackOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    /// <param name="overshoot">Back: how far it pulls past the ends (NaN = default). Elastic: the amplitude, at least 1 (NaN = 1). Ignored by the others.</param>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN)
    {
        if (ease <= Ease.Linear) return t;
        int family = (ease - Ease.InSine) / 3;
        int shape = (ease - Ease.InSine) % 3;
        return shape switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ => t < 0.5f
                ? In(family, 2f * t, overshoot) * 0.5f
                : 1f - In(family, 2f - 2f * t, overshoot) * 0.5f,
        };
    }

    private static float In(int family, float t, float overshoot) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        7 => BackIn(t, float.IsNaN(overshoot) ? DefaultBackOvershoot : overshoot),
        8 => 1f - ElasticOut(1f - t, float.IsNaN(overshoot) ? 1f : overshoot),
        _ => 1f - BounceOut(1f - t),
    };

    private static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float ElasticOut(float t, float amplitude)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = MathF.Max(1f, amplitude);
        float shift = ElasticPeriod / MathF.Tau * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * MathF.Tau / ElasticPeriod) + 1f;
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

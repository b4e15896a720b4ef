/*
 * Builds the scale-punch tween that the base class keeps for each registered holder; the settings
 * are read at registration, so changing them later does not alter tweens already built.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>A springy pop of the holder's scale.</summary>
public sealed class SharedPunchscaleAnimation : SharedAnimationBase
{
    internal float _duration = 0.2f;
    internal Vector3 _punchScale = new(0.2f, 0.2f, 0.2f);
    internal int _vibrato = 1;
    internal float _elasticity = 1f;
    internal bool _useCurve;
    internal Ease _ease = Ease.Linear;
    internal AnimationCurve _easeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    protected override Tween CreateTween(Transform transform)
    {
        var tween = transform.TweenPunchScale(_punchScale, _duration, _vibrato, _elasticity);
        // The curve replaces the named ease, so _ease has no effect while _useCurve is set.
        return _useCurve ? tween.SetEase(_easeCurve) : tween.SetEase(_ease);
    }
}

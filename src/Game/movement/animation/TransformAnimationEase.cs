using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>The easing of a transform animation: the designer's curve when it is used, else a standard ease.</summary>
internal static class TransformAnimationEase
{
    public static Tween Apply(Tween tween, bool useCurve, AnimationCurve? curve, Ease ease) =>
        useCurve && curve is not null ? tween.SetEase(curve) : tween.SetEase(ease);
}

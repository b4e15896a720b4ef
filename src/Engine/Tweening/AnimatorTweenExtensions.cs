using Shoreline.Engine.Animation;

namespace Shoreline.Engine.Tweening;

public static class AnimatorTweenExtensions
{
    /// <summary>Tweens a layer's weight from its current value to <paramref name="weight"/>; the animator is the target.</summary>
    public static Tween TweenLayerWeight(this Animator animator, int layer, float weight, float duration)
    {
        var tween = animator.World.GetModule<TweenManager>().Create<AnimatorLayerWeightTween>(duration, animator);
        tween.Animator = animator;
        tween.Layer = layer;
        tween.End = weight;
        return new Tween(tween);
    }
}

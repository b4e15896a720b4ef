/*
 * Supplies the value tween with one animator layer's weight; TweenLayerWeight fills in Animator
 * and Layer right after creating it.
 */
using Shoreline.Engine.Animation;

namespace Shoreline.Engine.Tweening;

/// <summary>A tween of one layer weight of an animator.</summary>
internal sealed class AnimatorLayerWeightTween : ValueTween<float, FloatOps>
{
    internal Animator Animator = null!;
    internal int Layer;

    protected override float Read() => Animator.GetLayerWeight(Layer);
    protected override void Write(float value) => Animator.SetLayerWeight(Layer, value);

    protected override void ClearValues()
    {
        // Dropping the reference keeps a cleared tween from holding the animator.
        base.ClearValues();
        Animator = null!;
        Layer = 0;
    }
}

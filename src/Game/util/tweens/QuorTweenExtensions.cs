/*
 * Lets callers start a preset from the object it animates, as in transform.DOMove(settings,
 * position). The preset methods pass their arguments to the settings object's factory, which reads
 * its fields and returns the tween, so timing and easing are changed there and not here. The
 * animator fades take their duration from the caller instead, and DOEnableLayer goes through
 * DOLayerWeight.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace QuorGames.TweenExtensions;

/// <summary>The tween presets as operations on the animated object, and animator layer fades.</summary>
public static class QuorTweenExtensions
{
    public static Tween DOShakePosition(this Transform transform, ObjectShakeTweenSettings settings) => settings.CreateTween(transform);

    public static Tween DOPunchScale(this Transform transform, ObjectPunchScaleTweenSettings settings) => settings.CreateTween(transform);

    public static Tween DOScale(this Transform transform, ObjectScaleTweenSettings settings) => settings.CreateTween(transform);

    /// <summary>
    /// The position is in world space; DOLocalJump takes one in the parent's space.
    /// </summary>
    public static Tween DOJump(this Transform transform, ObjectJumpTweenSettings settings, Vector3 finalPosition) =>
        settings.CreateTween(transform, finalPosition);

    /// <summary>
    /// A given parent is attached during this call, before the tween plays, so finalPosition is
    /// read in the new parent's space. With null the object stays under its current parent.
    /// </summary>
    public static Tween DOLocalJump(this Transform transform, ObjectJumpTweenSettings settings, Vector3 finalPosition, Transform? parent) =>
        settings.CreateLocalTween(transform, finalPosition, parent);

    public static Tween DOMove(this Transform transform, ObjectMoveTweenSettings settings, Vector3 finalPosition) =>
        settings.CreateTween(transform, finalPosition);

    /// <summary>
    /// Reparents at once in the same way as DOLocalJump, so the move starts from the object's old
    /// world pose, expressed under the new parent.
    /// </summary>
    public static Tween DOLocalMove(this Transform transform, ObjectMoveTweenSettings settings, Vector3 finalPosition, Transform? parent) =>
        settings.CreateLocalTween(transform, finalPosition, parent);

    public static Tween DOFillAmount(this Image image, ImageFillTweenSettings settings, float fillAmount) =>
        settings.CreateTween(image, fillAmount);

    /// <summary>The fill preset that several bars share.</summary>
    public static Tween DOFillAmount(this Image image, SharedImageFillTweenSettingsSO settings, float fillAmount) =>
        settings.Settings.CreateTween(image, fillAmount);

    /// <summary>Fades the layer's weight from its current value to <paramref name="weight"/>.</summary>
    public static Tween DOLayerWeight(this Animator animator, int layer, float weight, float duration) =>
        animator.TweenLayerWeight(layer, weight, duration);

    /// <summary>Fades the layer in (to 1) or out (to 0).</summary>
    public static Tween DOEnableLayer(this Animator animator, int layer, bool enable, float duration) =>
        animator.DOLayerWeight(layer, enable ? 1f : 0f, duration);
}

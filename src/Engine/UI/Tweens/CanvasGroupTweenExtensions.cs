using Shoreline.Engine.Tweening;

namespace Shoreline.Engine.UI;

/// <summary>Fades of a whole UI subtree; the group is the tween's target.</summary>
public static class CanvasGroupTweenExtensions
{
    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);
}

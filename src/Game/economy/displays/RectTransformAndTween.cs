using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>Where the reward icons of one kind fly to: the counter's icon, and its punch once it has been made.</summary>
public sealed class RectTransformAndTween
{
    public RectTransformAndTween(UIRect rectTransform) => RectTransform = rectTransform;

    public UIRect RectTransform { get; internal set; }

    /// <summary>The icon's reusable punch; none until the first reward for the kind.</summary>
    public Tween Tween { get; internal set; }

    /// <summary>Puts the icon back as it was and drops the punch, so a replaced or hidden icon keeps no half-finished swell.</summary>
    internal void DropPunch()
    {
        Tween.Rewind();
        Tween.Kill();
        Tween = default;
    }
}

using Shoreline.Engine.Tweening;

/// <summary>How rising texts fade: slowly at first, so the words stay readable for most of their rise, then quickly.</summary>
internal static class PlayableTextFade
{
    public const Ease Ease = Shoreline.Engine.Tweening.Ease.InQuad;
}

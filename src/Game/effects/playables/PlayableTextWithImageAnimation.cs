using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>An amount with its icon that rises and fades out, such as "+60" over money just picked up.</summary>
public sealed class PlayableTextWithImageAnimation : PlayablePooledTextWithImageBase<PlayableTextWithImageAnimation>
{
    internal float _movementY = 1f;
    internal float _duration = 1f;
    internal float _endAlpha;
    internal float _startAlpha = 1f;
    internal Ease _ease = Ease.Linear;

    /// <summary>Rises by the movement while text and icon fade from the start to the end alpha, all over the duration.</summary>
    public override void Play()
    {
        _text.Color = _text.Color.WithAlpha(_startAlpha);
        _icon.Color = _icon.Color.WithAlpha(_startAlpha);
        var t = _transform;
        var rise = Sequence.Create(World.GetModule<TweenManager>())
            .Insert(0f, t.TweenMoveY(t.Position.Y + _movementY, _duration).SetEase(_ease))
            .Insert(0f, _text.TweenFade(_endAlpha, _duration).SetEase(PlayableTextFade.Ease))
            .Insert(0f, _icon.TweenFade(_endAlpha, _duration).SetEase(PlayableTextFade.Ease))
            .SetTarget(this);
        SetPlayAnimation(rise);
    }
}

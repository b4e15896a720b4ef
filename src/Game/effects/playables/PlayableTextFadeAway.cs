using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>A short text that rises and fades out where something happened ("+1", "-5").</summary>
public sealed class PlayableTextFadeAway : PlayablePooledObject
{
    internal Text _text = null!;
    internal float _movementY = 1f;
    internal float _duration = 1f;
    internal float _minAlpha;
    internal float _maxAlpha = 1f;
    internal Ease _ease = Ease.Linear;

    public override void Spawn()
    {
        base.Spawn();
        _text.Color = _text.Color.WithAlpha(_maxAlpha);
    }

    /// <summary>Rises by the movement with the ease while the text fades to the lowest alpha, both over the duration.</summary>
    public override void Play()
    {
        var t = Transform;
        var fade = Sequence.Create(World.GetModule<TweenManager>())
            .Insert(0f, t.TweenMoveY(t.Position.Y + _movementY, _duration).SetEase(_ease))
            .Insert(0f, _text.TweenFade(_minAlpha, _duration).SetEase(PlayableTextFade.Ease))
            .SetTarget(this);
        SetPlayAnimation(fade);
    }

    public void Play(Vector3 position)
    {
        Transform.Position = position;
        Play();
    }

    public void Play(Vector3 position, string text)
    {
        _text.Value = text;
        Play(position);
    }

    public void Play(Vector3 position, string text, Color color)
    {
        // The colour's own alpha is the fade's business.
        _text.Color = color.WithAlpha(_text.Color.A);
        Play(position, text);
    }
}

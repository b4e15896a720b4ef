using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>A springy pop of a transform's scale, made once and restarted on every play, so quick plays never stack.</summary>
public sealed class TransformPunchScaleAnimation : Component
{
    [Optional] internal Transform? _targetTransform;
    internal float _duration = 0.25f;
    internal Vector3 _scale = new(0.2f, 0.2f, 0.2f);
    internal int _vibrato = 1;
    internal float _elasticity = 1f;

    [NonSerialized] private Tween _punch;

    public void Play()
    {
        if (!_punch.IsActive())
            _punch = (_targetTransform ?? Transform).TweenPunchScale(_scale, _duration, _vibrato, _elasticity).SetAutoKill(false).Pause();
        _punch.Pause();
        _punch.Restart();
        _punch.Play();
    }

    protected override void OnDestroy() => _punch.Kill(complete: true);
}

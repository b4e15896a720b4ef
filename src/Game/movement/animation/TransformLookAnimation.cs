using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>Turns a transform to look at a point over a time, leaving the constrained axes as they are.</summary>
public sealed class TransformLookAnimation : Component
{
    [Optional] internal Transform? _targetTransform;
    [Optional] internal Transform? _lookAtTransform;
    internal bool _useAnimationCurve;
    [Optional] internal AnimationCurve? _easeCurve;
    internal Ease _ease = Ease.InOutSine;
    internal float _duration = 1f;
    internal AxisConstraint _axisConstraint;

    [NonSerialized] private Tween _running;

    /// <summary>Looks at the look-at transform where it is now; without one, does nothing.</summary>
    public void Play()
    {
        if (_lookAtTransform is null) return;
        Play(_lookAtTransform.Position);
    }

    public void Play(Vector3 point)
    {
        var target = _targetTransform ?? Transform;
        _running.Kill();
        _running = TransformAnimationEase.Apply(target.TweenLookAt(point, _duration, _axisConstraint), _useAnimationCurve, _easeCurve, _ease);
    }
}

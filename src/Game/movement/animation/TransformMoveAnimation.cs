using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;

/// <summary>Moves a transform to a point in world space over a time; the ignored axes keep the transform's own coordinate.</summary>
public sealed class TransformMoveAnimation : Component
{
    [Optional] internal Transform? _targetTransform;
    internal Transform? _destination;
    internal bool _useAnimationCurve;
    [Optional] internal AnimationCurve? _easeCurve;
    internal Ease _ease = Ease.OutQuad;
    internal float _duration = 1f;
    internal AxisConstraint _ignoredAxis;

    [NonSerialized] private Tween _running;

    /// <summary>Moves to where the destination is now.</summary>
    public void Play()
    {
        if (_destination is null)
        {
            Log.Error($"{nameof(TransformMoveAnimation)} on '{Name}' has no destination.", this);
            return;
        }
        Play(_destination.Position);
    }

    public void Play(Vector3 position)
    {
        var target = _targetTransform ?? Transform;
        var from = target.Position;
        if ((_ignoredAxis & AxisConstraint.X) != 0) position.X = from.X;
        if ((_ignoredAxis & AxisConstraint.Y) != 0) position.Y = from.Y;
        if ((_ignoredAxis & AxisConstraint.Z) != 0) position.Z = from.Z;
        _running.Kill();
        _running = TransformAnimationEase.Apply(target.TweenMove(position, _duration), _useAnimationCurve, _easeCurve, _ease);
    }
}

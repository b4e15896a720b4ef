using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for an object gliding to a place.</summary>
[Serializable]
public sealed class ObjectMoveTweenSettings
{
    public float Duration = 0.25f;
    public Ease Ease = Ease.InOutSine;
    public float EaseOvershoot = 1f;

    public Tween CreateTween(Transform transform, Vector3 endPosition) =>
        transform.TweenMove(endPosition, Duration).SetEase(Ease, EaseOvershoot);

    /// <summary>Reparents to <paramref name="parent"/> first (keeping the world pose) if one is given, then moves to a local position.</summary>
    public Tween CreateLocalTween(Transform transform, Vector3 endLocalPosition, Transform? parent)
    {
        if (parent is not null) transform.SetParent(parent);
        return transform.TweenLocalMove(endLocalPosition, Duration).SetEase(Ease, EaseOvershoot);
    }
}

/*
 * Holds a target scale with its timing and builds a tween to it on each call, reading the fields
 * as they are at that moment.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for scaling an object to a size.</summary>
[Serializable]
public sealed class ObjectScaleTweenSettings
{
    public float Duration = 0.25f;
    public Vector3 EndScale = new(1.1f, 1.1f, 1.1f);
    public Ease Ease = Ease.InOutSine;
    public float EaseOvershoot = 1f;

    public Tween CreateTween(Transform transform) =>
        transform.TweenScale(EndScale, Duration).SetEase(Ease, EaseOvershoot);
}

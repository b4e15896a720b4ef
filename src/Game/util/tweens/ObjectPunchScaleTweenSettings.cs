/*
 * Holds the values of a scale punch and builds a tween from them on each CreateTween call, so a
 * changed field affects later tweens; the ease and its overshoot are set together.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

namespace QuorGames;

/// <summary>Preset for a springy pop of an object's scale.</summary>
[Serializable]
public sealed class ObjectPunchScaleTweenSettings
{
    public float Duration = 0.25f;
    public Vector3 Punch = new(0.2f, 0.2f, 0.2f);
    public int Vibrato = 10;
    public float Elasticity = 1f;
    public Ease Ease = Ease.InOutSine;
    public float EaseOvershoot = 1f;

    public Tween CreateTween(Transform transform) =>
        transform.TweenPunchScale(Punch, Duration, Vibrato, Elasticity).SetEase(Ease, EaseOvershoot);
}

using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>What the reward fly-in builder made.</summary>
internal readonly record struct RewardFlyInView(UI_ResourceRewardReceiveAnimation Animation, UI_ResourceImageObjectPool Pool, UIRect Layer);

/// <summary>
/// The reward fly-in of a screen canvas: a layer over the whole screen (not only the safe area, as
/// rewards start wherever they happen) where the icons of every kind fly, the icons' pool, and the
/// animation. Built last on its canvas, so the icons pass over the counters.
/// </summary>
internal static class RewardFlyInBuilder
{
    public const string LayerName = "Reward Icons";
    public const int StartSize = 20;
    public const int MaxSize = 60;

    public static readonly Vector2 IconSize = new(84f, 84f);

    /// <summary>Icons by reward: one for a single bill, about six for a full pile, ten at most.</summary>
    public static AnimationCurve IconCount() => Polyline((0f, 0f), (1f, 1f), (10f, 3f), (60f, 6f), (300f, 10f));

    public static RewardFlyInView Build(Canvas canvas, params Resource[] kinds)
    {
        var layer = UIKit.Fill(canvas, LayerName);
        var start = UIKit.Box(layer, "Default Start", UIAlignment.MiddleCenter, new Vector2(10f));

        var template = UIKit.Box(layer, "Reward Icon", UIAlignment.UpperLeft, IconSize);
        template.Pivot = new Vector2(0.5f);
        var image = UIKit.Icon(template, "coin", Color.White);
        var pooled = template.GameObject.AddComponent<UI_ResourceImagePooledObject>(p => p._image = image);
        template.GameObject.SetActive(false);

        var pool = layer.GameObject.AddComponent<UI_ResourceImageObjectPool>(p =>
        {
            p._pooledObject = pooled;
            p._parentRectTransform = layer;
            p._keys = kinds;
            p._startSize = StartSize;
            p._maxSize = MaxSize;
        });
        var animation = layer.GameObject.AddComponent<UI_ResourceRewardReceiveAnimation>(a =>
        {
            a._canvas = canvas;
            a._spawnRandomizationRadius = 70f;
            a._spawnInterval = 0.04f;
            a._startMoveInterval = 0.06f;
            a._iconCountByResourceAmountCurve = IconCount();
            a._iconScaleUpTweenSettings = new ObjectScaleTweenSettings { EndScale = Vector3.One, Duration = 0.22f, Ease = Ease.OutBack };
            a._goPointPunchTweenSettings = new ObjectPunchScaleTweenSettings { Punch = new Vector3(0.3f), Duration = 0.25f };
            a._iconMoveTweenSettings = new ObjectMoveTweenSettings { Duration = 0.55f, Ease = Ease.InQuad };
            a._defaultAnimationStartPoint = start;
        });
        return new RewardFlyInView(animation, pool, layer);
    }

    /// <summary>Straight lines through the points, in order of time.</summary>
    private static AnimationCurve Polyline(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float before = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float after = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, before, after);
        }
        return new AnimationCurve(keys);
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) => (b.Value - a.Value) / (b.Time - a.Time);
}

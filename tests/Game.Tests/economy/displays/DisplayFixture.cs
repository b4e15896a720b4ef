using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Economy.Displays;

/// <summary>A counter built in a fixture: the display and its parts.</summary>
internal sealed record Counter(UI_ResourceDisplay Display, Image Icon, Image Plate, Text Amount);

/// <summary>
/// A world with a screen canvas on the reference portrait screen (1 pixel per canvas unit), money
/// and shells kinds, and the reward fly-in over the whole screen: icons of 40 units, one per two
/// units of reward, popping up every 0.05 s, leaving every 0.05 s and flying for 0.2 s. The
/// reward channel and the icon points are process-wide, so disposing destroys every object (whose
/// listeners let go).
/// </summary>
internal sealed class DisplayFixture : IDisposable
{
    public const float MoveSeconds = 0.2f;

    public readonly World World = TestWorld.Create();
    public readonly Resource Money = Kind("money", "bill", "coin");
    public readonly Resource Shells = Kind("shells", "star", null);
    public readonly Canvas Canvas;
    public readonly UIRect Layer;
    public readonly UIRect DefaultStart;
    public readonly UI_ResourceImageObjectPool Pool;
    public readonly UI_ResourceRewardReceiveAnimation Animation;

    public DisplayFixture()
    {
        Canvas = UIKit.ScreenCanvas("Overlay", 10);
        Layer = UIKit.Fill(Canvas, "Reward Icons");
        DefaultStart = UIKit.Box(Layer, "Default Start", UIAlignment.MiddleCenter, new Vector2(10f));
        var template = UIKit.Box(Layer, "Icon", UIAlignment.UpperLeft, new Vector2(40f));
        template.Pivot = new Vector2(0.5f);
        var image = template.GameObject.AddComponent<Image>();
        var pooled = template.GameObject.AddComponent<UI_ResourceImagePooledObject>(p => p._image = image);
        template.GameObject.SetActive(false);
        Pool = Layer.GameObject.AddComponent<UI_ResourceImageObjectPool>(p =>
        {
            p._pooledObject = pooled;
            p._parentRectTransform = Layer;
            p._keys = [Money, Shells];
        });
        Animation = Layer.GameObject.AddComponent<UI_ResourceRewardReceiveAnimation>(a =>
        {
            a._canvas = Canvas;
            a._spawnRandomizationRadius = 50f;
            a._spawnInterval = 0.05f;
            a._startMoveInterval = 0.05f;
            a._iconCountByResourceAmountCurve = AnimationCurve.Linear(0f, 0f, 20f, 10f);
            a._iconScaleUpTweenSettings = new ObjectScaleTweenSettings { EndScale = Vector3.One, Duration = 0.1f };
            a._goPointPunchTweenSettings = new ObjectPunchScaleTweenSettings { Punch = new Vector3(0.5f), Duration = 0.2f };
            a._iconMoveTweenSettings = new ObjectMoveTweenSettings { Duration = MoveSeconds, Ease = Ease.Linear };
            a._defaultAnimationStartPoint = DefaultStart;
        });
        World.Step(frames: 1);
    }

    public static Resource Kind(string id, string icon, string? plate) =>
        new() { Name = id, _id = id, _displayName = id, _icon = icon, _backgroundIcon = plate };

    public ObjectPool<PooledObject> PoolOf(Resource kind) => Pool.GetPool(kind);

    /// <summary>A counter of <paramref name="kind"/> in the top-left corner (or at <paramref name="offset"/>), set up before it is created.</summary>
    public Counter Counter(Resource kind, Vector2 offset = default, string format = NumberFormatter.DEFAULT_FORMAT)
    {
        var root = UIKit.Box(Canvas, kind.Id + " counter", UIAlignment.UpperLeft, new Vector2(300f, 100f), offset);
        root.GameObject.SetActive(false);
        var plate = UIKit.Icon(UIKit.Box(root, "Plate", UIAlignment.MiddleLeft, new Vector2(100f)), "", Color.White);
        var icon = UIKit.Icon(UIKit.Box(plate.Rect, "Icon", UIAlignment.MiddleCenter, new Vector2(80f)), "", Color.White);
        var amount = UIKit.Label(UIKit.Box(root, "Amount", UIAlignment.MiddleRight, new Vector2(200f, 100f)), "", 40f, Color.Black);
        var display = root.GameObject.AddComponent<UI_ResourceDisplay>(d =>
        {
            d._resource = kind;
            d._iconImage = icon;
            d._iconBackgroundImage = plate;
            d._amountText = amount;
            d._numberFormat = format;
            d._force = 0.2f;
            d._duration = 0.1f;
        });
        root.GameObject.SetActive(true);
        World.Step(frames: 1);
        return new Counter(display, icon, plate, amount);
    }

    /// <summary>Announces a reward, as a quest or a picker does.</summary>
    public static void Reward(Resource kind, int amount, Vector2? at = null) =>
        RewardEventsChannel.RaiseResourceRewardReceivedEvent(new ResourceRewardEventData(kind, amount, at is { } p ? new Vector3(p, 0f) : null));

    /// <summary>Icons of <paramref name="kind"/> out of the pool and showing.</summary>
    public List<UI_ResourceImagePooledObject> Showing(Resource kind)
    {
        var all = new List<UI_ResourceImagePooledObject>();
        World.Scenes.FindAll(all);
        return [.. all.Where(i => i.IsVisible && ReferenceEquals(i.Kind, kind))];
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    public void Dispose()
    {
        foreach (var scene in World.Scenes.AllScenes())
            foreach (var root in scene.RootObjects.ToArray()) EngineObject.Destroy(root);
        World.Step(frames: 1);
    }
}

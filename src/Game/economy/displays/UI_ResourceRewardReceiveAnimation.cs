using System.Numerics;
using QuorGames;
using QuorGames.ObjectPool;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// Shows every reward announced on the reward channel as a burst of the kind's icons where it was
/// claimed, flying into the kind's counter, which punches once per icon that arrives. The amount
/// was credited before; this only shows it. A kind whose counter is not on screen shows nothing.
/// Reward positions are screen pixels of the overlay canvas.
/// </summary>
public sealed class UI_ResourceRewardReceiveAnimation : Component
{
    internal Canvas _canvas = null!;
    /// <summary>Canvas units around the start point the icons appear within.</summary>
    internal float _spawnRandomizationRadius = 50f;
    internal float _spawnInterval = 0.05f;
    internal float _startMoveInterval = 0.05f;
    /// <summary>Icons by reward amount, rounded.</summary>
    internal AnimationCurve _iconCountByResourceAmountCurve = AnimationCurve.Linear(0f, 0f, 100f, 10f);
    internal ObjectScaleTweenSettings _iconScaleUpTweenSettings = new() { EndScale = Vector3.One, Ease = Ease.OutBack };
    internal ObjectPunchScaleTweenSettings _goPointPunchTweenSettings = new();
    internal ObjectMoveTweenSettings _iconMoveTweenSettings = new() { Duration = 0.5f, Ease = Ease.InQuad };
    /// <summary>Where icons start for a reward that names no place.</summary>
    internal UIRect _defaultAnimationStartPoint = null!;

    // The counters of the whole run, by kind; a counter registers while it is on screen.
    private static readonly Dictionary<Resource, RectTransformAndTween> _resourceGoPointHolders = new();

    [NonSerialized] private readonly List<ResourceRewardFlyIn> _flyIns = new();
    [NonSerialized] private readonly ObjectPool<ResourceRewardFlyIn> _spareFlyIns = new(static () => new ResourceRewardFlyIn(), collectionCheck: false);
    [NonSerialized] private readonly Action<ResourceRewardEventData> _onReward;

    public UI_ResourceRewardReceiveAnimation() => _onReward = OnResourceRewardReceived;

    /// <summary>Rewards still flying in.</summary>
    public int FlyInCount => _flyIns.Count;

    /// <summary>Icons of running fly-ins that are not back in their pool yet.</summary>
    public int IconsInFlight
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _flyIns.Count; i++) n += _flyIns[i].IconsInFlight;
            return n;
        }
    }

    internal float CanvasScale => _canvas.IsAlive() ? _canvas.ScaleFactor : 1f;

    /// <summary>Icons of <paramref name="kind"/> now fly to <paramref name="rect"/>, whichever counter was the target before.</summary>
    public static void RegisterResourceIconPoint(Resource kind, UIRect rect)
    {
        if (_resourceGoPointHolders.TryGetValue(kind, out var holder))
        {
            if (ReferenceEquals(holder.RectTransform, rect)) return;
            holder.DropPunch();
            holder.RectTransform = rect;
            return;
        }
        _resourceGoPointHolders[kind] = new RectTransformAndTween(rect);
    }

    /// <summary>Forgets the kind's target, but only if it is still <paramref name="rect"/>: a newer counter stays.</summary>
    public static void UnregisterResourceIconPoint(Resource kind, UIRect rect)
    {
        if (!_resourceGoPointHolders.TryGetValue(kind, out var holder) || !ReferenceEquals(holder.RectTransform, rect)) return;
        holder.DropPunch();
        _resourceGoPointHolders.Remove(kind);
    }

    /// <summary>The counter icon that icons of <paramref name="kind"/> fly to now, if one is on screen.</summary>
    public static UIRect? IconPointOf(Resource kind) => HolderOf(kind)?.RectTransform;

    /// <summary>Restarts the punch of the kind's counter icon, making it with the animation's preset if it has none.</summary>
    internal static void PunchIconPoint(Resource kind, UI_ResourceRewardReceiveAnimation animation)
    {
        if (HolderOf(kind) is not { } holder) return;
        EnsurePunch(holder, animation._goPointPunchTweenSettings);
        holder.Tween.Restart();
    }

    protected override void OnEnable() => RewardEventsChannel.ResourceRewardReceived += _onReward;

    protected override void OnDisable()
    {
        RewardEventsChannel.ResourceRewardReceived -= _onReward;
        for (int i = 0; i < _flyIns.Count; i++)
        {
            _flyIns[i].Abandon();
            _spareFlyIns.Release(_flyIns[i]);
        }
        _flyIns.Clear();
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        for (int i = _flyIns.Count - 1; i >= 0; i--)
        {
            var flyIn = _flyIns[i];
            flyIn.Tick(dt);
            if (!flyIn.IsDone) continue;
            _flyIns.RemoveAt(i);
            flyIn.Clear();
            _spareFlyIns.Release(flyIn);
        }
    }

    private void OnResourceRewardReceived(ResourceRewardEventData data)
    {
        // The channel is process-wide: an animation left behind in a world no longer stepped must not take this world's icons.
        if (GameObject.World != World.CurrentOrNull) return;
        var (kind, amount, position) = data;
        if (kind is null || HolderOf(kind) is not { } holder) return;
        EnsurePunch(holder, _goPointPunchTweenSettings);
        int count = _iconCountByResourceAmountCurve.Evaluate(amount).RoundToInt();
        if (count <= 0) return;

        var flyIn = _spareFlyIns.Get();
        UI_ResourceImageObjectPool.GetMany(kind, count, spawnVisible: false, flyIn.Icons);
        var start = position is { } p ? new Vector2(p.X, p.Y) : _defaultAnimationStartPoint.ScreenRect.Center;
        flyIn.Begin(this, kind, start);
        if (flyIn.IsDone)
        {
            flyIn.Clear();
            _spareFlyIns.Release(flyIn);
            return;
        }
        _flyIns.Add(flyIn);
    }

    private static void EnsurePunch(RectTransformAndTween holder, ObjectPunchScaleTweenSettings settings)
    {
        if (holder.Tween.IsActive()) return;
        holder.Tween = settings.CreateTween(holder.RectTransform.Transform).SetAutoKill(false).Pause();
    }

    /// <summary>The kind's target; one whose counter went without leaving (destroyed, or its world ended) is forgotten.</summary>
    private static RectTransformAndTween? HolderOf(Resource kind)
    {
        if (!_resourceGoPointHolders.TryGetValue(kind, out var holder)) return null;
        var rect = holder.RectTransform;
        if (rect.IsAlive() && rect.World == World.CurrentOrNull) return holder;
        _resourceGoPointHolders.Remove(kind);
        return null;
    }
}

using System.Numerics;
using QuorGames;
using QuorGames.TweenExtensions;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>What a built pad is made of, for the level to wire to and for checks.</summary>
internal readonly record struct CollectorPadHandle(
    Transform Root,
    BasicResourceObjectCollector Collector,
    ResourceCollectorSaveHandler Save,
    ResourceCollectorObjectUnlocker Unlocker,
    ResourceObjectCollectorUI Panel,
    ResourceObjectCollectorUI_NoResourceWarning Warning,
    ResourceCollectorProgressScaler Fill,
    BoxCollider Area);

/// <summary>
/// A pad on the sand that the player pays into by standing on it: a low rounded slab with a lighter
/// border whose fill rises as the price is paid, and over it the resource's icon and the amount
/// still missing. Paid, it goes, and the station it guards appears with a pop.
/// </summary>
internal sealed record CollectorPad
{
    public const string SaveKeyPrefix = "collector_";
    public const string ObjectName = "Collector Pad";

    public Vector3 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>What the pad costs.</summary>
    public required int Price { get; init; }

    /// <summary>The entry the pad unlocks when paid: the station standing behind it.</summary>
    public required UnlockId Unlock { get; init; }

    /// <summary>The entry that brings the pad out; none has it there from the start.</summary>
    public UnlockId? AppearsWith { get; init; }

    /// <summary>The pad's progress in the level's save database, one key per guarded entry.</summary>
    public string SaveKey => SaveKeyPrefix + Unlock.Guid;

    /// <summary>The kind it is paid in; none takes the game's money.</summary>
    public Resource? Resource { get; init; }

    /// <summary>Width (x) and depth (z) on the ground, metres.</summary>
    public Vector2 Size { get; init; } = new(2.2f, 2.2f);

    public Color Colour { get; init; } = BeachPalette.Teal;
    public Color Border { get; init; } = Color.FromHex("#BDF1F6");
    public Color Fill { get; init; } = BeachPalette.Sunny;

    /// <summary>Seconds standing on it before the first bill leaves, then seconds between bills.</summary>
    public float FirstPortionDelay { get; init; } = 0.5f;
    public float PortionInterval { get; init; } = 0.1f;

    /// <summary>Bill value by seconds of paying: small portions first, so small prices are paid exactly.</summary>
    public AnimationCurve Portions { get; init; } = AnimationCurve.Linear(0f, 10f, 5f, 200f);

    /// <summary>How a bill flies from the wallet into the pad.</summary>
    public float FlightSeconds { get; init; } = 0.45f;
    public float FlightHeight { get; init; } = 1.4f;

    /// <summary>
    /// Where the top of the panel with the icon and the missing amount is pinned, from the pad's
    /// centre in world axes: by default the edge towards the camera, so the panel hangs in front of
    /// the pad and neither hides a player standing on it nor is hidden by them.
    /// </summary>
    public Vector3? PanelOffset { get; init; }

    /// <summary>The effect the pad goes with when it is paid, where the player stands.</summary>
    public string PaidBurst { get; init; } = EffectIds.UnlockPop;

    /// <summary>How the guarded station springs up from nothing when the pad is paid (and the pad when it is brought out).</summary>
    public ObjectScaleTweenSettings StationPop { get; init; } = new() { Duration = 0.5f, Ease = Ease.OutBack, EaseOvershoot = 2f };

    private const float BorderWidth = 0.14f;
    private const float SlabHeight = 0.07f;
    private static readonly Vector2 PanelSize = new(340f, 150f);
    private const float PanelCorner = 48f;
    private const float PanelRim = 8f;
    private const float IconSide = 82f;
    private const float AmountSize = 76f;
    private const float BarHeight = 20f;
    private static readonly Color PanelPlate = BeachPalette.White.WithAlpha(0.95f);
    private static readonly Color AmountInk = BeachPalette.TitleOutline;

    public static CollectorPadHandle Build(SceneBuilder b, CollectorPad pad)
    {
        var root = b.Group(ObjectName, pad.At, pad.Yaw);
        var kind = pad.Resource ?? EconomyAssets.Of(root.World).Money;

        var collectorObject = ShapeKit.Group(root, "Collector", Vector3.Zero).GameObject;
        var area = collectorObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(pad.Size.X, 1.2f, pad.Size.Y);
            c.Center = new Vector3(0f, 0.6f, 0f);
        });
        var look = ShapeKit.Group(collectorObject.Transform, "Look", Vector3.Zero);
        var fillPivot = BuildLook(look, pad);
        var receivePoint = ShapeKit.Group(collectorObject.Transform, "Receive Point", new Vector3(0f, SlabHeight + 0.05f, 0f));

        var collector = collectorObject.AddComponent<BasicResourceObjectCollector>(c =>
        {
            c._resource = kind;
            c._neededValue = new IntReference { _value = pad.Price };
            c._collectDelayPerSource = pad.FirstPortionDelay;
            c._collectIntervalPerSource = pad.PortionInterval;
            c._desiredValueByTime = pad.Portions;
            c._receivePoint = receivePoint;
            c._receiveRadius = pad.Size.X * 0.2f;
            c._duration = pad.FlightSeconds;
            c._jumpPower = pad.FlightHeight;
            c._ease = Ease.Linear;
            c._downscale = true;
            c._scale = new Vector3(0.5f);
            c._downscaleEase = Ease.InQuad;
            c._endRotation = new Vector3(0f, 360f, 0f);
            c._rotationDuration = pad.FlightSeconds;
            c._receiveEffectPlayableId = kind.DropPlayableId;
        });
        collectorObject.AddComponent<ResourceObjectCollectorTrigger>();
        collectorObject.AddComponent<ResourceCollectorCompletionBurst>(c => c._playableId = pad.PaidBurst);
        var save = collectorObject.AddComponent<ResourceCollectorSaveHandler>(s => s._databaseKey = pad.SaveKey);
        string guarded = pad.Unlock.Guid;
        var unlocker = collectorObject.AddComponent<ResourceCollectorObjectUnlocker>(u => u._unlockableId = guarded);
        var fill = look.GameObject.AddComponent<ResourceCollectorProgressScaler>(f =>
        {
            f._scaledTransform = fillPivot;
            f._emptyScale = new Vector3(1f, 1f, 0f);
            f._fullScale = Vector3.One;
        });
        var (panel, warning) = BuildPanel(collectorObject.Transform, look, pad);

        b.Unlockable(pad.AppearsWith, root);
        b.Link(() => PopOnUnlock(b, root, pad));
        return new CollectorPadHandle(root, collector, save, unlocker, panel, warning, fill, area);
    }

    /// <summary>The slab, its border and the fill, which grows from the front edge to the back; returns the fill's pivot.</summary>
    private static Transform BuildLook(Transform look, CollectorPad pad)
    {
        var inner = pad.Size - new Vector2(2f * BorderWidth);
        ShapeKit.Mesh(look, "Border", PadMeshes.RoundedSlab, pad.Border, new Vector3(0f, SlabHeight * 0.4f, 0f), new Vector3(pad.Size.X, SlabHeight * 0.8f, pad.Size.Y), castShadows: false);
        ShapeKit.Mesh(look, "Slab", PadMeshes.RoundedSlab, pad.Colour, new Vector3(0f, SlabHeight * 0.5f, 0f), new Vector3(inner.X, SlabHeight, inner.Y), castShadows: false);
        var fillSize = inner - new Vector2(0.16f);
        var pivot = ShapeKit.Group(look, "Fill", new Vector3(0f, SlabHeight, -fillSize.Y * 0.5f));
        ShapeKit.Mesh(pivot, "Fill Slab", PadMeshes.RoundedSlab, pad.Fill, new Vector3(0f, 0.006f, fillSize.Y * 0.5f), new Vector3(fillSize.X, 0.012f, fillSize.Y), castShadows: false);
        return pivot;
    }

    /// <summary>
    /// The world panel over the pad: an outlined plate with the icon, the amount still missing in
    /// big figures and a bar of what is paid. It slides clear of the HUD rather than hide under it.
    /// </summary>
    private static (ResourceObjectCollectorUI Panel, ResourceObjectCollectorUI_NoResourceWarning Warning) BuildPanel(Transform collector, Transform look, CollectorPad pad)
    {
        var canvas = new GameObject("Panel").AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.WorldSpace;
            c.WorldOffset = pad.PanelOffset ?? new Vector3(0f, 0.05f, -(pad.Size.Y * 0.5f + 0.1f));
        });
        canvas.Transform.SetParent(collector, worldPositionStays: false);
        canvas.Rect.SizeDelta = PanelSize;
        canvas.Rect.Pivot = new Vector2(0.5f, 0f);
        var content = UIKit.Fill(canvas, "Content");
        canvas.GameObject.AddComponent<UI_ClearOfHud>(k => k._content = content);

        var outline = UIKit.Panel(UIKit.Fill(content, "Outline"), pad.Colour, PanelCorner);
        var plateBox = UIKit.Fill(outline.Rect, "Plate");
        plateBox.SizeDelta = new Vector2(-2f * PanelRim, -2f * PanelRim);
        UIKit.Panel(plateBox, PanelPlate, PanelCorner - PanelRim);
        var plate = PanelSize - new Vector2(2f * PanelRim);
        var iconBox = UIKit.Box(plateBox, "Icon", UIAlignment.MiddleLeft, new Vector2(IconSide), new Vector2(20f, -BarHeight * 0.5f - 4f));
        var icon = iconBox.GameObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var amountBox = UIKit.Box(plateBox, "Amount", UIAlignment.MiddleRight,
            new Vector2(plate.X - IconSide - 20f - 28f, plate.Y - BarHeight - 30f), new Vector2(-16f, -BarHeight * 0.5f - 4f));
        var amount = UIKit.Label(amountBox, "", AmountSize, AmountInk);
        var track = UIKit.Box(plateBox, "Paid Bar", UIAlignment.LowerCenter, new Vector2(plate.X - 56f, BarHeight), new Vector2(0f, -14f));
        UIKit.Panel(track, pad.Colour.WithAlpha(0.22f), BarHeight * 0.5f);
        var bar = UIKit.Panel(UIKit.Fill(track, "Paid"), pad.Colour, BarHeight * 0.5f);
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0f;

        var panel = canvas.GameObject.AddComponent<ResourceObjectCollectorUI>(p =>
        {
            p._resourceIcon = icon;
            p._remainingAmountText = amount;
            p._fillImage = bar;
            p._fillDuration = 0.25f;
            p._collectingScaledObject = look;
            p._scale = 1.08f;
            p._scaleUpDuration = 0.2f;
            p._scaleUpEase = Ease.OutQuad;
            p._scaleDownDuration = 0.2f;
            p._scaleDownEase = Ease.OutQuad;
        });
        var warning = canvas.GameObject.AddComponent<ResourceObjectCollectorUI_NoResourceWarning>(w =>
        {
            w._shakeTransform = look;
            w._shakeSettings = new ObjectShakeTweenSettings { Duration = 0.35f, Strength = new Vector3(0.12f, 0f, 0.12f), Vibrato = 30 };
            w._warningColoredImage = outline;
            w._warningOutlineColor = BeachPalette.Coral;
        });
        return (panel, warning);
    }

    /// <summary>
    /// Every object the build ties to the guarded entry springs up when the entry unlocks in play,
    /// and so does the pad itself when the entry that brings it out unlocks. The celebration is the
    /// pad's burst, under the player's eyes, so the station only springs up.
    /// </summary>
    private static void PopOnUnlock(SceneBuilder b, Transform pad, CollectorPad values)
    {
        foreach (var placement in b.Unlockables)
        {
            bool station = placement.Entry.Id == values.Unlock;
            bool self = placement.Root == pad;
            if ((station || self) && placement.Root.GameObject.GetComponent<UnlockableObject>() is { } shown) Pop(shown, placement.Root, values.StationPop);
        }
    }

    private static void Pop(UnlockableObject shown, Transform root, ObjectScaleTweenSettings pop)
    {
        var settings = new ObjectScaleTweenSettings { Duration = pop.Duration, Ease = pop.Ease, EaseOvershoot = pop.EaseOvershoot, EndScale = root.LocalScale };
        shown.OnUnlocked_Runtime.AddListener(() =>
        {
            root.LocalScale = new Vector3(0.01f);
            root.DOScale(settings);
        });
    }
}

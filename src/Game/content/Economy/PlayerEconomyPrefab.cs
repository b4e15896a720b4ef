using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;

/// <summary>What the economy adds to a built player.</summary>
internal readonly record struct PlayerEconomyHandles(
    ShiftedSingleColumnResourceStack CarriedStack,
    ResourceStackHolder Holder,
    BasicResourceObjectSource Wallet,
    CollectableResourceObjectPicker PilePicker,
    PickupableResourceObjectPicker LoosePicker,
    Transform PickPoint,
    UI_NotificationDisplayHandler Notices,
    UI_NotificationDisplay MissingResource);

/// <summary>
/// The player's side of the economy, attached to a built player: a column of bills on the back that
/// leans as the player walks (as many as the unit's stack capacity), the wallet tap collectors draw
/// from while the player stands still, the pile picker that collects money piles the player steps on,
/// the pick-up radius for loose coins, and the notices over the head that say when money is short.
/// </summary>
internal static class PlayerEconomyPrefab
{
    public sealed record Values
    {
        /// <summary>Where the carried column stands, local to the player: on the back.</summary>
        public Vector3 BackOffset { get; init; } = new(0f, 1.05f, -0.32f);

        /// <summary>Where collected money flies to and wallet payments leave from: the chest.</summary>
        public Vector3 PickPointOffset { get; init; } = new(0f, 1.25f, 0.1f);

        /// <summary>Walking at or above this intensity pauses payments, so walking across a pad pays nothing.</summary>
        public float PayWhileMovingBelow { get; init; } = 0.5f;

        /// <summary>Metres within which loose coins are pulled in.</summary>
        public float LooseReach { get; init; } = 2.5f;

        public string PickSoundId { get; init; } = "resource_pick";

        /// <summary>How high over the player's feet the notices ("Not Enough Money") float.</summary>
        public float NoticeHeight { get; init; } = 2.45f;
    }

    private const float BillSpacing = 0.005f;

    public static PlayerEconomyHandles Attach(PlayerHandle player, Values values)
    {
        var root = player.Root;
        var pickPoint = ShapeKit.Group(root, "Pick Point", values.PickPointOffset);

        var back = new GameObject("Carried Money");
        back.Transform.SetParent(root, worldPositionStays: false);
        back.Transform.LocalPosition = values.BackOffset;
        var joint = ShapeKit.Group(back.Transform, "Sway Joint", Vector3.Zero);
        joint.GameObject.AddComponent<ShiftJointSpring>();
        back.AddComponent<ObjectStackShiftSource>(s =>
        {
            s._shiftIntensitySource = player.Intensity;
            s._shiftJoint = joint;
            s._multiplier = 0.6f;
            s._maxHeight = 30f;
            s._heightCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        });
        var carried = back.AddComponent<ShiftedSingleColumnResourceStack>(s =>
        {
            s._objectOffset = new Vector3(0f, BillLook.Green.Size.Y + BillSpacing, 0f);
            s._receiveAnimationSettings = new ObjectTravelTweenSettings { Duration = 0.3f, RotationDuration = 0.3f, AnimPower = 0.8f };
        });

        var go = root.GameObject;
        var holder = go.AddComponent<ResourceStackHolder>(h =>
        {
            h._unit = player.Unit;
            h._stack = carried;
        });
        var wallet = go.AddComponent<BasicResourceObjectSource>(s =>
        {
            s._resourceOrigin = pickPoint;
            s._disableWhenMoving = true;
            s._moveIntensityThreshold = values.PayWhileMovingBelow;
        });
        var pilePicker = go.AddComponent<CollectableResourceObjectPicker>(p =>
        {
            p._pickedObjectsParent = pickPoint;
            // One bill takes a blink; a big pile streams in over about a second.
            p._totalPickTimeCurve = new AnimationCurve(new Keyframe(1f, 0.1f), new Keyframe(10f, 0.5f), new Keyframe(40f, 1f));
            p._jumpTweenSettings = new ObjectJumpTweenSettings { Duration = 0.4f, JumpPower = 1.1f };
            p._scaleTweenSettings = new ObjectScaleTweenSettings { Duration = 0.15f, EndScale = Vector3.Zero, Ease = Shoreline.Engine.Tweening.Ease.InSine };
            p._scaleStartDelay = 0.25f;
            p._audioIntervalCurve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(10f, 2f), new Keyframe(40f, 4f));
            p._audioId = values.PickSoundId;
            p._playParticlesMode = ParticlesPlayMode.FixedTime;
            p._particlesPlayTime = 0.4f;
        });
        // Each pile picked up also flies a few bills into the money counter.
        go.AddComponent<ResourcePickupRewardAnnouncer>(a =>
        {
            a._picker = pilePicker;
            a._origin = pickPoint;
        });
        var loosePicker = go.AddComponent<PickupableResourceObjectPicker>(p =>
        {
            p._resourcePickPoint = pickPoint;
            p._resourcesLayer = LayerMask.FromLayers(GameLayers.Resource);
            p._detectionRadius = values.LooseReach;
            p._jumpSettings = new ObjectJumpTweenSettings { Duration = 0.35f, JumpPower = 1f };
        });
        var missing = OverheadNotice.Build(root, "Missing Resource Notice", values.NoticeHeight);
        var notices = go.AddComponent<UI_NotificationDisplayHandler>(h => h._resourceMissingNotification = missing);
        return new PlayerEconomyHandles(carried, holder, wallet, pilePicker, loosePicker, pickPoint, notices, missing);
    }
}

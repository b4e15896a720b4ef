using System.Numerics;
using QuorGames;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;

/// <summary>What the level gets back from a built player.</summary>
internal readonly record struct PlayerHandles(
    Transform Root,
    Unit Unit,
    UnitMovementDirection Controller,
    DirectionalMovementInputProvider InputProvider,
    JoystickInputBinder Joystick,
    CharacterBody Body,
    CharacterMoveIntensityTracker Intensity,
    Animator Animator,
    JoystickInputSO Input,
    GameEvent MovementInputReceived);

/// <summary>
/// The player: a unit with a move speed and a stack capacity, walked by the on-screen joystick
/// through the input provider and the unit's direction controller on a character body, wearing the
/// beach character's look.
/// </summary>
internal static class PlayerPrefab
{
    public sealed record Values
    {
        public Vector3 At { get; init; }

        /// <summary>Facing at the start, degrees about the vertical (180 faces the camera).</summary>
        public float Yaw { get; init; } = 180f;

        /// <summary>Walking speed, metres per second, unless <see cref="MoveSpeedAsset"/> drives it.</summary>
        public float MoveSpeed { get; init; } = 4.5f;
        public ValueAsset<float>? MoveSpeedAsset { get; init; }

        /// <summary>How many objects the player carries, unless <see cref="StackCapacityAsset"/> drives it.</summary>
        public int StackCapacity { get; init; } = 10;
        public ValueAsset<int>? StackCapacityAsset { get; init; }

        /// <summary>Degrees a second per metre a second of walking: 160 turns 720 degrees a second at 4.5 m/s.</summary>
        public float RotationSpeed { get; init; } = 160f;

        /// <summary>Pushes shorter than this part of the stick's range leave the player standing.</summary>
        public float InputThreshold { get; init; } = 0.1f;

        /// <summary>1 walks every push at full speed; lower lets a small push walk slower.</summary>
        public float MinMoveIntensity { get; init; } = 1f;

        public float BodyRadius { get; init; } = 0.35f;
        public float BodyHeight { get; init; } = 1.9f;

        /// <summary>The shared stick input; none makes one for this player.</summary>
        public JoystickInputSO? Input { get; init; }

        /// <summary>Raised at each new push of the stick; none makes one for this player.</summary>
        public GameEvent? MovementInputReceived { get; init; }
    }

    public const string ObjectName = "Player";
    public const string PlayerTag = "Player";

    public static PlayerHandles Build(Transform parent, Values values)
    {
        var input = values.Input ?? MovementAssets.CreateJoystickInput();
        var moved = values.MovementInputReceived ?? MovementAssets.CreateMovementInputReceived();

        // The stick is copied into the input before anyone reads it in the same frame.
        var joystickObject = new GameObject("Player Joystick");
        joystickObject.Transform.SetParent(parent, worldPositionStays: false);
        var joystick = joystickObject.AddComponent<JoystickInputBinder>(b => b._input = input);
        joystickObject.AddComponent<MovementInputStartedRaiser>(r =>
        {
            r._input = input;
            r._inputStarted = moved;
            r._minInput = values.InputThreshold;
        });

        var player = new GameObject(ObjectName) { Tag = PlayerTag, Layer = GameLayers.Player };
        player.Transform.SetParent(parent, worldPositionStays: false);
        player.Transform.LocalPosition = values.At;
        player.Transform.LocalRotation = MathUtil.FromEuler(0f, values.Yaw, 0f);
        var look = Character.Build(new SceneBuilder(ObjectName, player.Transform, []), new Character());
        var animator = look.Animator;

        var body = player.AddComponent<CharacterBody>(b =>
        {
            b.Radius = values.BodyRadius;
            b.Height = values.BodyHeight;
            b.Center = new Vector3(0f, values.BodyHeight * 0.5f, 0f);
        });
        var unit = player.AddComponent<Unit>(u => u._statsByType =
        [
            new Unit.TypedStat { Type = UnitStatType.MoveSpeed, Stat = new UnitStatFloat { BaseValue = Reference<FloatReference, float>(values.MoveSpeed, values.MoveSpeedAsset) } },
            new Unit.TypedStat { Type = UnitStatType.StackCapacity, Stat = new UnitStatInt { BaseValue = Reference<IntReference, int>(values.StackCapacity, values.StackCapacityAsset) } },
        ]);
        player.AddComponent<UnitStatModifierManager>();
        var provider = player.AddComponent<DirectionalMovementInputProvider>(p =>
        {
            p._input = input;
            p._inputThreshold = values.InputThreshold;
            p._minMoveIntensity = values.MinMoveIntensity;
        });
        var controller = player.AddComponent<UnitMovementDirection>(c =>
        {
            c._characterController = body;
            c._unit = unit;
            c._rotationSpeed = values.RotationSpeed;
        });
        provider._target = controller;
        var intensity = player.AddComponent<CharacterMoveIntensityTracker>(t => t._movementController = controller);
        player.AddComponent<CharacterAnimationController>(a =>
        {
            a._animator = animator;
            a._characterControllerObject = player;
            a._speedParameterName = CharacterAnimation.Speed;
        });

        return new PlayerHandles(player.Transform, unit, controller, provider, joystick, body, intensity, animator, input, moved);
    }

    /// <summary>A stat base that follows the asset when there is one, else holds the constant.</summary>
    private static TReference Reference<TReference, TValue>(TValue constant, ValueAsset<TValue>? asset)
        where TReference : ValueReference<TValue>, new() =>
        new() { _value = constant, _useValue = asset is null, _assetReference = asset };
}

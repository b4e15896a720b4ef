using System.Numerics;
using QuorGames;
using QuorGames.CombatSystem;
using QuorGames.CombatSystem.Stats;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built player is made of, for the level to wire to.</summary>
internal readonly record struct PlayerHandle(
    Transform Root,
    Unit Unit,
    UnitMovementDirection Controller,
    DirectionalMovementInputProvider InputProvider,
    JoystickInputBinder Joystick,
    CharacterBody Body,
    CharacterMoveIntensityTracker Intensity,
    CharacterHandle Look,
    JoystickInputSO Input,
    GameEvent MovementInputReceived);

/// <summary>
/// The player: a unit with a move speed and a stack capacity, walked by the on-screen joystick
/// through the input provider and the unit's direction controller on a character body, wearing the
/// beach character's look.
/// </summary>
internal sealed record Player
{
    public const string Tag = "Player";
    public const string ObjectName = "Player";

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

    public float Radius { get; init; } = 0.35f;
    public float Height { get; init; } = 1.9f;

    public Character Look { get; init; } = new();

    /// <summary>The sound of each footfall.</summary>
    public string StepSoundId { get; init; } = AudioIds.Step;

    /// <summary>The shared stick input; none makes one for this player.</summary>
    public JoystickInputSO? Input { get; init; }

    /// <summary>Raised at each new push of the stick; none makes one for this player.</summary>
    public GameEvent? MovementInputReceived { get; init; }

    public static PlayerHandle Build(SceneBuilder b, Player player)
    {
        var input = player.Input ?? MovementAssets.CreateJoystickInput();
        var moved = player.MovementInputReceived ?? MovementAssets.CreateMovementInputReceived();

        // The stick is copied into the input before anyone reads it in the same frame.
        var joystickObject = b.Group("Player Joystick").GameObject;
        var joystick = joystickObject.AddComponent<JoystickInputBinder>(j => j._input = input);
        joystickObject.AddComponent<MovementInputStartedRaiser>(r =>
        {
            r._input = input;
            r._inputStarted = moved;
            r._minInput = player.InputThreshold;
        });

        var go = new GameObject(ObjectName) { Tag = Tag, Layer = GameLayers.Player };
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        go.Transform.LocalPosition = player.At;
        go.Transform.LocalRotation = MathUtil.FromEuler(0f, player.Yaw, 0f);
        var look = Character.Build(b.Under(go.Transform), player.Look with { At = Vector3.Zero, Yaw = 0f });

        var body = go.AddComponent<CharacterBody>(c =>
        {
            c.Radius = player.Radius;
            c.Height = player.Height;
            c.Center = new Vector3(0f, player.Height * 0.5f, 0f);
        });
        var unit = go.AddComponent<Unit>(u => u._statsByType =
        [
            new Unit.TypedStat { Type = UnitStatType.MoveSpeed, Stat = new UnitStatFloat { BaseValue = Reference<FloatReference, float>(player.MoveSpeed, player.MoveSpeedAsset) } },
            new Unit.TypedStat { Type = UnitStatType.StackCapacity, Stat = new UnitStatInt { BaseValue = Reference<IntReference, int>(player.StackCapacity, player.StackCapacityAsset) } },
        ]);
        go.AddComponent<UnitStatModifierManager>();
        var provider = go.AddComponent<DirectionalMovementInputProvider>(p =>
        {
            p._input = input;
            p._inputThreshold = player.InputThreshold;
            p._minMoveIntensity = player.MinMoveIntensity;
        });
        var controller = go.AddComponent<UnitMovementDirection>(c =>
        {
            c._characterController = body;
            c._unit = unit;
            c._rotationSpeed = player.RotationSpeed;
        });
        provider._target = controller;
        var intensity = go.AddComponent<CharacterMoveIntensityTracker>(t => t._movementController = controller);
        go.AddComponent<CharacterAnimationController>(a =>
        {
            a._animator = look.Animator;
            a._characterControllerObject = go;
            a._speedParameterName = CharacterAnimation.Speed;
        });
        go.AddComponent<FootstepSounds>(f =>
        {
            f._stepObserver = look.Root.GameObject.GetComponent<CharacterStepObserver>();
            f._stepSoundId = player.StepSoundId;
        });

        return new PlayerHandle(go.Transform, unit, controller, provider, joystick, body, intensity, look, input, moved);
    }

    /// <summary>A stat base that follows the asset when there is one, else holds the constant.</summary>
    private static TReference Reference<TReference, TValue>(TValue constant, ValueAsset<TValue>? asset)
        where TReference : ValueReference<TValue>, new() =>
        new() { _value = constant, _useValue = asset is null, _assetReference = asset };
}

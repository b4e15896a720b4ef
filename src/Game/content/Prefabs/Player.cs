using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>What a built player is made of: its root (tagged "Player"), the body that walks and the character's look.</summary>
internal readonly record struct PlayerHandle(Transform Root, CharacterBody Body, CharacterHandle Look);

/// <summary>
/// The player: a character body the joystick walks, carrying the character's look.
/// For now the player walks with <see cref="DebugJoystickWalker"/>, the stand-in from debug/, until
/// the real character controller arrives; this is the one place that says so.
/// </summary>
internal sealed record Player
{
    public const string Tag = "Player";

    public Vector3 At { get; init; }

    /// <summary>Which way the player faces at the start (180: towards the camera).</summary>
    public float Yaw { get; init; } = 180f;

    public float Radius { get; init; } = 0.35f;
    public float Height { get; init; } = 1.9f;

    /// <summary>Walking pace in metres a second.</summary>
    public float Speed { get; init; } = 4.5f;

    public float TurnDegreesPerSecond { get; init; } = 720f;

    public Character Look { get; init; } = new();

    public static PlayerHandle Build(SceneBuilder b, Player player)
    {
        var go = new GameObject("Player") { Tag = Tag, Layer = GameLayers.Player };
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        go.Transform.LocalPosition = player.At;
        var look = Character.Build(b.Under(go.Transform), player.Look with { At = Vector3.Zero, Yaw = player.Yaw });
        var body = go.AddComponent<CharacterBody>(c =>
        {
            c.Radius = player.Radius;
            c.Height = player.Height;
            c.Center = new Vector3(0f, player.Height * 0.5f, 0f);
        });
        go.AddComponent<DebugJoystickWalker>(w =>
        {
            w._speed = player.Speed;
            w._turnDegreesPerSecond = player.TurnDegreesPerSecond;
            w._visual = look.Root;
            w._animator = look.Animator;
        });
        return new PlayerHandle(go.Transform, body, look);
    }
}

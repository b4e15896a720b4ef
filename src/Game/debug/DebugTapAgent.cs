using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.UI;

/// <summary>
/// A test walker for the debug view: a tap on the ground (a press lifted without dragging, not on
/// the UI) sends it there through the navigation grid.
/// </summary>
public sealed class DebugTapAgent : Component
{
    public const string ObjectName = "Debug Agent";

    /// <summary>How far, in pixels, a press may move and still count as a tap.</summary>
    internal float _tapSlop = 14f;

    private NavAgent? _agent;
    private InputModule? _input;

    public NavAgent? Agent => _agent;

    /// <summary>Puts a test walker next to <paramref name="near"/> in the active scene.</summary>
    public static DebugTapAgent Spawn(World world, Vector3 near)
    {
        var go = new GameObject(ObjectName, world.Scenes.ActiveScene);
        go.Transform.Position = near + new Vector3(1.5f, 0f, 0f);
        var body = new GameObject("Look", world.Scenes.ActiveScene);
        body.Transform.SetParent(go.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Capsule;
            r.Color = Color.FromHex("#B28DFF");
        });
        go.AddComponent<NavAgent>(a =>
        {
            a.Speed = 3.5f;
            a.StoppingDistance = 0.1f;
            a.Radius = 0.3f;
        });
        return go.AddComponent<DebugTapAgent>();
    }

    protected override void Awake()
    {
        _agent = GetComponent<NavAgent>();
        _input = World.GetModule<InputModule>();
    }

    protected override void Update()
    {
        if (_agent is null || _input is null) return;
        foreach (var touch in _input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended || touch.StartedOverUI) continue;
            if (Vector2.Distance(touch.Position, touch.StartPosition) > _tapSlop) continue;
            if (TryGround(touch.Position, out var point)) _agent.SetDestination(point);
        }
    }

    private bool TryGround(Vector2 pixel, out Vector3 point)
    {
        point = default;
        var camera = World.FindModule<RenderRegistry>()?.MainCamera;
        var screen = World.GetModule<UIModule>().Screen;
        return camera is not null
            && camera.TryScreenPointToGround(pixel, new Vector2(screen.Width, screen.Height), World.GetModule<NavigationWorld>().GroundHeight, out point);
    }
}

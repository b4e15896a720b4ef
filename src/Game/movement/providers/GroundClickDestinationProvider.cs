/*
 * Each frame Update reads the touches from the input module cached in Awake, and when the gesture
 * matches, TryPick casts a ray from the main camera through the first touch's pixel; the point it
 * hits becomes the destination of _target. Without a target, a main camera or a hit, no
 * destination is sent and the character keeps the one it had.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;
using Shoreline.Engine.UI;

/// <summary>
/// A tester's tool: with two fingers down, the moment the first one lands sends the target
/// character to the point under it.
/// </summary>
public sealed class GroundClickDestinationProvider : Component
{
    internal CharacterControllerDestination? _target;

    [NonSerialized] private InputModule? _input;

    protected override void Awake() => _input = World.GetModule<InputModule>();

    protected override void Update()
    {
        var input = _input;
        if (input is null || _target is null) return;
        var touches = input.Touches;
        // The count is tested first, so touches[0] is read only when the span holds at least two
        // entries; indexing an empty span would throw.
        if (DownCount(touches) < 2 || touches[0].Phase != TouchPhase.Began) return;
        if (TryPick(touches[0].Position, out var point)) _target.SetDestination(point, null);
    }

    private bool TryPick(Vector2 pixel, out Vector3 point)
    {
        point = default;
        var camera = World.FindModule<RenderRegistry>()?.MainCamera;
        if (camera is null) return false;
        var screen = World.GetModule<UIModule>().Screen;
        var direction = camera.ScreenPointToDirection(pixel, new Vector2(screen.Width, screen.Height));
        if (!World.GetModule<PhysicsWorld>().Raycast(camera.Transform.Position, direction, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers))
            return false;
        point = hit.Point;
        return true;
    }

    private static int DownCount(ReadOnlySpan<Touch> touches)
    {
        int n = 0;
        for (int i = 0; i < touches.Length; i++)
            if (touches[i].IsDown) n++;
        return n;
    }
}

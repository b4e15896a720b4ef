/*
 * Draws a wireframe and path overlay on the running scene and keeps one test agent in step with
 * it. Update handles the F3 toggle and spawns or destroys the agent; Draw3D then does nothing
 * unless the view is on, and otherwise opens a 3D pass and runs the three drawing steps inside it.
 * Scene data is gathered afresh on each draw, so nothing has to be registered with the view.
 */
using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;
using EngineCamera = Shoreline.Engine.Camera;

namespace Shoreline.Desktop.Debug;

/// <summary>
/// F3 shows what the simulation sees: collider bounds (solid and trigger), blocked navigation
/// cells and agents' paths, with a test agent that walks to tapped ground.
/// </summary>
internal sealed class DebugView
{
    /// <summary>
    /// Sampling step of the blocked-cell overlay in world units; it is set here, not read from the
    /// navigation world.
    /// </summary>
    private const float CellStep = 0.5f;
    private static readonly Raylib_cs.Color SolidColor = new(255, 140, 0, 255);
    private static readonly Raylib_cs.Color TriggerColor = new(40, 220, 120, 255);
    private static readonly Raylib_cs.Color BlockedColor = new(230, 40, 60, 90);
    private static readonly Raylib_cs.Color PathColor = new(255, 255, 255, 255);

    /// <summary>
    /// Scratch list, cleared and refilled on each draw instead of allocating a new one; its content
    /// means nothing between draws.
    /// </summary>
    private readonly List<Collider> _colliders = new();
    private readonly List<NavAgent> _agents = new();

    public bool Enabled { get; private set; }

    /// <summary>After each frame: F3 toggles; while on, the scene has a test agent.</summary>
    public void Update(World world)
    {
        if (world.GetModule<InputModule>().WasKeyPressed(Key.F3)) Enabled = !Enabled;
        var existing = FindAgent(world.Scenes.ActiveScene);
        // Checked on every update rather than only on the key press, so the agent appears once a
        // surface exists, and again after a scene change while the view is on.
        if (Enabled && existing is null && world.FindModule<NavigationWorld>()?.Surface is not null)
        {
            var player = world.Scenes.FindObject("Player");
            DebugTapAgent.Spawn(world, player?.Transform.Position ?? Vector3.Zero);
        }
        else if (!Enabled && existing is not null)
        {
            EngineObject.Destroy(existing);
        }
    }

    /// <summary>
    /// Searches root objects only. One already waiting to be destroyed does not count, so switching
    /// the view back on at once can spawn a new agent.
    /// </summary>
    private static GameObject? FindAgent(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == DebugTapAgent.ObjectName && roots[i].IsAlive() && !roots[i].IsDestroyPending) return roots[i];
        return null;
    }

    /// <summary>Inside the 3D pass of <paramref name="camera"/>.</summary>
    public void Draw3D(World world, EngineCamera camera)
    {
        if (!Enabled) return;
        Raylib.BeginMode3D(RaylibCamera.From(camera));
        DrawColliders(world);
        DrawBlockedCells(world);
        DrawPaths(world);
        Raylib.EndMode3D();
    }

    private void DrawColliders(World world)
    {
        _colliders.Clear();
        world.Scenes.FindAll(_colliders);
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var b = c.Bounds;
            Raylib.DrawCubeWiresV(RaylibSpace.Point(b.Center), b.Size, c.IsTrigger ? TriggerColor : SolidColor);
        }
    }

    private static void DrawBlockedCells(World world)
    {
        var nav = world.FindModule<NavigationWorld>();
        var surface = nav?.Surface;
        if (nav is null || surface is null) return;
        var centre = surface.Transform.Position;
        // Size is two-dimensional: its Y runs along world Z.
        var half = surface.Size * 0.5f;
        float y = nav.GroundHeight + 0.03f;
        // Samples cell centres, starting half a step in. A side of 10 around 0 gives -4.75 to
        // 4.75, 20 cells.
        for (float x = centre.X - half.X + CellStep * 0.5f; x < centre.X + half.X; x += CellStep)
            for (float z = centre.Z - half.Y + CellStep * 0.5f; z < centre.Z + half.Y; z += CellStep)
            {
                if (nav.IsWalkable(new Vector3(x, y, z))) continue;
                // The 0.9 leaves a gap of 0.05 between neighbours, so single cells can be told
                // apart.
                Raylib.DrawCubeV(RaylibSpace.Point(new Vector3(x, y, z)), new Vector3(CellStep * 0.9f, 0.02f, CellStep * 0.9f), BlockedColor);
            }
    }

    private void DrawPaths(World world)
    {
        _agents.Clear();
        world.Scenes.FindAll(_agents);
        foreach (var agent in _agents)
        {
            var from = agent.Transform.Position;
            var corners = agent.PathCorners;
            // Corners already passed are left out; the first segment starts at the agent itself
            // and each later one at the corner before it.
            for (int i = agent.NextCornerIndex; i < corners.Count; i++)
            {
                var corner = corners[i];
                Raylib.DrawLine3D(RaylibSpace.Point(from + Vector3.UnitY * 0.1f), RaylibSpace.Point(corner + Vector3.UnitY * 0.1f), PathColor);
                Raylib.DrawSphere(RaylibSpace.Point(corner + Vector3.UnitY * 0.1f), 0.08f, PathColor);
                from = corner;
            }
        }
    }
}

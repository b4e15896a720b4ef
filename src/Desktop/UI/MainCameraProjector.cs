/*
 * Projects world points for the UI by handing the registry's main camera and the UI screen's size
 * to ScreenProjection.
 */
using System.Numerics;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>Places world-space UI with the main camera, exactly where the 3D pass draws the same point.</summary>
internal sealed class MainCameraProjector : IScreenProjector
{
    private readonly RenderRegistry _registry;
    private readonly UIScreen _screen;

    public MainCameraProjector(RenderRegistry registry, UIScreen screen)
    {
        _registry = registry;
        _screen = screen;
    }

    public bool TryProject(Vector3 world, out Vector2 screen, out float depth)
    {
        // Looked up on each call, so a change of main camera takes effect at the next projection.
        var camera = _registry.MainCamera;
        if (camera is null)
        {
            // Without a main camera nothing can be placed: the outputs are zeroed and the caller
            // gets false.
            screen = default;
            depth = 0;
            return false;
        }
        return ScreenProjection.TryProject(RaylibCamera.From(camera), camera.NearClip, world, _screen.Width, _screen.Height, out screen, out depth);
    }
}

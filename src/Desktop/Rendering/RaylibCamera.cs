using Raylib_cs;
using EngineCamera = Shoreline.Engine.Camera;

namespace Shoreline.Desktop.Rendering;

internal static class RaylibCamera
{
    /// <summary>The Raylib view of an engine camera: its pose in mirrored space, looking along its forward axis.</summary>
    public static Camera3D From(EngineCamera camera)
    {
        var view = camera.Transform;
        var eye = RaylibSpace.Point(view.Position);
        return new Camera3D(eye, eye + RaylibSpace.Point(view.Forward), RaylibSpace.Point(view.Up), camera.FieldOfView, CameraProjection.Perspective);
    }
}

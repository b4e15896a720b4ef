using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Rendering;

namespace Shoreline.Desktop.UI;

/// <summary>
/// Where the 3D pass draws a world point: the engine point is mirrored into Raylib's space and put
/// through the same look-at view and vertical field of view the pass draws with, then onto a
/// screen of the given size (origin top-left, y down).
/// </summary>
internal static class ScreenProjection
{
    /// <param name="depth">Distance in front of the camera along its view axis.</param>
    /// <returns>False for points behind the camera or nearer than its near plane (the 3D pass draws nothing there).</returns>
    public static bool TryProject(in Camera3D camera, float nearClip, Vector3 world, float width, float height, out Vector2 screen, out float depth)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var v = Vector3.Transform(RaylibSpace.Point(world), view);
        depth = -v.Z;
        if (!(depth >= MathF.Max(nearClip, 1e-4f)) || width <= 0 || height <= 0)
        {
            screen = default;
            return false;
        }
        float tanHalf = MathF.Tan(camera.FovY * 0.5f * (MathF.PI / 180f));
        float aspect = width / height;
        float ndcX = v.X / (depth * tanHalf * aspect);
        float ndcY = v.Y / (depth * tanHalf);
        screen = new Vector2((ndcX + 1f) * 0.5f * width, (1f - ndcY) * 0.5f * height);
        return true;
    }
}

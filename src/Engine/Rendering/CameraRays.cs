using System.Numerics;

namespace Shoreline.Engine;

/// <summary>From screen pixels back into the world: the inverse of <see cref="Camera.WorldToViewportPoint"/>.</summary>
public static class CameraRays
{
    /// <summary>The world direction (unit) through a pixel of a screen of the given size (origin top-left, y down).</summary>
    public static Vector3 ScreenPointToDirection(this Camera camera, Vector2 pixel, Vector2 screenSize)
    {
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float x = screenSize.X > 0f ? pixel.X / screenSize.X * 2f - 1f : 0f;
        float y = screenSize.Y > 0f ? 1f - pixel.Y / screenSize.Y * 2f : 0f;
        var local = new Vector3(x * tanHalf * aspect, y * tanHalf, 1f);
        return Vector3.Normalize(Vector3.Transform(local, camera.Transform.Rotation));
    }

    /// <summary>Where the ray through a pixel meets the horizontal plane at <paramref name="groundY"/>; false when it never does.</summary>
    public static bool TryScreenPointToGround(this Camera camera, Vector2 pixel, Vector2 screenSize, float groundY, out Vector3 point)
    {
        var origin = camera.Transform.Position;
        var dir = camera.ScreenPointToDirection(pixel, screenSize);
        point = default;
        if (MathF.Abs(dir.Y) < 1e-6f) return false;
        float t = (groundY - origin.Y) / dir.Y;
        if (t <= 0f) return false;
        point = origin + dir * t;
        return true;
    }
}

using System.Numerics;
using Raylib_cs;
using Shoreline.Engine;
using EngineColor = Shoreline.Engine.Color;

namespace Shoreline.Desktop.Rendering;

/// <summary>The sky behind the scene: the camera's background colour fading to a pale horizon.</summary>
internal static class SkyBackdrop
{
    /// <summary>The pale band where sky meets sea; distant things fade into it.</summary>
    public static EngineColor Horizon(EngineColor sky) => EngineColor.Lerp(sky, EngineColor.White, 0.5f).WithAlpha(1f);

    public static void Draw(Engine.Camera camera, int width, int height)
    {
        var sky = camera.BackgroundColor.WithAlpha(1f);
        var horizon = Horizon(sky);
        Raylib.ClearBackground(RaylibSpace.Color(horizon));
        float horizonY = HorizonY(camera.Transform.Forward, camera.FieldOfView, height);
        if (horizonY <= 0f) return;
        var top = RaylibSpace.Color((sky * 0.92f).WithAlpha(1f));
        Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonY), top, RaylibSpace.Color(horizon));
    }

    /// <summary>Screen row (from the top) where the horizon of a camera facing <paramref name="forward"/> lies.</summary>
    public static float HorizonY(Vector3 forward, float fieldOfView, int height)
    {
        float pitchDown = MathF.Asin(Math.Clamp(-Vector3.Normalize(forward).Y, -1f, 1f));
        if (pitchDown >= MathF.PI / 2f - 0.01f) return 0f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        return height * 0.5f - MathF.Tan(pitchDown) / tanHalf * height * 0.5f;
    }
}

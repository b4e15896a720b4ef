using System.Numerics;

namespace Shoreline.Desktop.Demo;

/// <summary>
/// The scripted drag: a finger goes down below the middle of the screen, pushes up and a little
/// right past the joystick's reach, circles slowly and lifts after a few seconds.
/// </summary>
internal static class DemoDrag
{
    public const double PressAt = 0.25;
    public const double ReachAt = 0.85;
    public const double ReleaseAt = 4.0;
    public const float StartHeightShare = 0.7f;
    public const float ReachOverRadius = 1.25f;

    private const float StartDegrees = -70f;
    private const float TurnDegreesPerSecond = 25f;

    /// <summary>Where the finger is <paramref name="seconds"/> after the start; none while it is lifted.</summary>
    public static Vector2? FingerAt(double seconds, float width, float height, float radius)
    {
        if (seconds < PressAt || seconds >= ReleaseAt) return null;
        var start = new Vector2(width * 0.5f, height * StartHeightShare);
        float reach = radius * ReachOverRadius;
        if (seconds < ReachAt)
        {
            float k = (float)((seconds - PressAt) / (ReachAt - PressAt));
            return start + Direction(StartDegrees) * reach * (k * k * (3f - 2f * k));
        }
        return start + Direction(StartDegrees + (float)(seconds - ReachAt) * TurnDegreesPerSecond) * reach;
    }

    private static Vector2 Direction(float screenDegrees)
    {
        float a = screenDegrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}

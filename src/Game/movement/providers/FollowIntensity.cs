using Shoreline.Engine.Animation;

/// <summary>The walking intensity a follower gives for a distance: the curve's value, with a crawl of 5 percent or less read as standing.</summary>
internal static class FollowIntensity
{
    private const float StandBelow = 0.05f;

    public static float FromCurve(AnimationCurve curve, float distance)
    {
        float intensity = curve.Evaluate(distance);
        return intensity <= StandBelow ? 0f : intensity;
    }
}

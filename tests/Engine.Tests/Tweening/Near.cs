/*
 * Compares vectors by distance and rotations by the angle between them, so that small rounding
 * errors in tweened transforms pass, while a larger miss fails with both values in the message.
 */
using System.Numerics;

namespace Shoreline.Engine.Tests.Tweening;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    /// <summary>Same orientation (either sign of the quaternion).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.1f)
    {
        float angle = MathUtil.Angle(expected, actual);
        Assert.True(angle <= toleranceDegrees, $"Expected {expected}, got {actual} ({angle} degrees apart).");
    }
}

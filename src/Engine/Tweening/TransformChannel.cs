/*
 * Lets one tween serve several transform vectors: the channel picks the property that Read fetches
 * and Write assigns, so both switches must agree on each value. Blend mixes two vectors by axis
 * flags: with X | Z, from (1, 2, 3) and with (7, 8, 9) give (7, 2, 9).
 */
using System.Numerics;

namespace Shoreline.Engine.Tweening;

/// <summary>Which vector of a transform a tween reads and writes.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
}

internal static class TransformChannels
{
    /// <summary>
    /// LocalEulerAngles is handled by the fallback arm, so a new channel without its own case here
    /// and in Write would silently act on the local Euler angles.
    /// </summary>
    public static Vector3 Read(this TransformChannel channel, Transform t) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        TransformChannel.LocalScale => t.LocalScale,
        TransformChannel.EulerAngles => t.EulerAngles,
        _ => t.LocalEulerAngles,
    };

    public static void Write(this TransformChannel channel, Transform t, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            case TransformChannel.LocalScale: t.LocalScale = value; break;
            case TransformChannel.EulerAngles: t.EulerAngles = value; break;
            default: t.LocalEulerAngles = value; break;
        }
    }

    /// <summary><paramref name="from"/> with the axes in <paramref name="axes"/> taken from <paramref name="with"/>.</summary>
    public static Vector3 Blend(Vector3 from, Vector3 with, AxisConstraint axes) => new(
        (axes & AxisConstraint.X) != 0 ? with.X : from.X,
        (axes & AxisConstraint.Y) != 0 ? with.Y : from.Y,
        (axes & AxisConstraint.Z) != 0 ? with.Z : from.Z);
}

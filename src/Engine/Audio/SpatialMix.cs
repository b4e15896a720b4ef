using System.Numerics;

namespace Shoreline.Engine.Audio;

/// <summary>
/// How a positioned sound reaches the listener: quieter with distance (full within the minimum
/// distance, falling off inversely and fading to nothing at the maximum) and panned towards the
/// side it is on. Pure math, so it is tested without a device.
/// </summary>
public static class SpatialMix
{
    /// <summary>Pan of a sound straight to one side; kept short of 1 so neither ear goes silent.</summary>
    public const float PanWidth = 0.8f;

    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(0.01f, minDistance);
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        float t = (distance - minDistance) / (maxDistance - minDistance);
        return minDistance / distance * (1f - t * t);
    }

    /// <summary>-1 (left) to 1 (right) as the listener faces; 0 for a sound ahead, behind or on top of it.</summary>
    public static float Pan(Vector3 position, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        var local = Vector3.Transform(position - listenerPosition, Quaternion.Inverse(listenerRotation));
        float across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (across < 0.001f) return 0f;
        return Math.Clamp(local.X / across, -1f, 1f) * PanWidth;
    }

    /// <summary>
    /// The voice of a sound at <paramref name="position"/>: <paramref name="spatialBlend"/> 0 is a
    /// plain 2D sound, 1 fully positioned. Without a listener a sound plays as if 2D.
    /// </summary>
    public static AudioVoiceSettings Voice(float volume, float pitch, float spatialBlend, Vector3 position, float minDistance, float maxDistance,
        bool hasListener, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        if (!hasListener || spatialBlend <= 0f) return new AudioVoiceSettings(volume, pitch, 0f);
        float blend = MathF.Min(spatialBlend, 1f);
        float attenuation = Attenuation(Vector3.Distance(position, listenerPosition), minDistance, maxDistance);
        float pan = Pan(position, listenerPosition, listenerRotation);
        return new AudioVoiceSettings(volume * (1f - blend + blend * attenuation), pitch, pan * blend);
    }
}

using System.Numerics;

/// <summary>
/// Where gameplay asks for an effect, a sound or a vibration and carries on at once. Effects play
/// through the pooled effects' lookup; the sound and haptics services install their handlers here
/// when they start. Until then a request does nothing.
/// </summary>
public static class PresentationRequests
{
    /// <summary>Plays a sound by id at a world position.</summary>
    public static Action<string, Vector3>? SoundHandler { get; set; }

    /// <summary>Plays one vibration pulse.</summary>
    public static Action<HapticType>? HapticHandler { get; set; }

    public static void PlayEffect(string? playableId, Vector3 position) => StackEffectPools.Find(playableId)?.PlayAtPosition(position);

    public static void PlaySound(string? soundId, Vector3 position)
    {
        if (!string.IsNullOrEmpty(soundId)) SoundHandler?.Invoke(soundId, position);
    }

    public static void PlayHaptic(HapticType type)
    {
        if (type != HapticType.None) HapticHandler?.Invoke(type);
    }
}

using Shoreline.Engine.Audio;

/// <summary>
/// One sound of the clip database: its id, the clip, how loud and how high it plays, whether it is
/// heard from where it happens, the haptic pattern felt with it, and how its pitch climbs when it
/// plays again and again in quick succession.
/// </summary>
[Serializable]
public sealed class AudioClipData
{
    public string Key = "";
    public AudioClip? Clip;
    public float DefaultVolume = 1f;
    public float DefaultPitch = 1f;
    public bool IsSpatial;
    public HapticsManager.HapticType HapticType = HapticsManager.HapticType.None;
    public bool ModifyPitchOnPlay;
    public float PitchStep = 0.1f;

    /// <summary>Seconds: a pause at least this long sets the climbing pitch back.</summary>
    public float PitchResetTime = 1f;

    public float MinPitchValue = 1f;
    public float MaxPitchValue = 6f;
}

namespace Shoreline.Engine.Audio;

/// <summary>
/// Where sound comes out. The engine decides what plays and how loud; a device only makes it
/// heard. Voices are numbered by the device; -1 means a play was dropped.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when there is no output (no sound card): such a device is replaced by silence.</summary>
    bool IsAvailable { get; }

    /// <summary>Readies a clip, so its first play does not stall a frame. Loading a clip twice does nothing.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice of the clip; a looping voice plays until it is stopped.</summary>
    int Play(AudioClip clip, AudioVoiceSettings settings, bool loop);

    void Update(int voice, AudioVoiceSettings settings);
    void Stop(int voice);
    bool IsPlaying(int voice);

    /// <summary>Holds every voice where it is (the application is paused) or lets them go on.</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps streamed voices fed.</summary>
    void Tick();
}

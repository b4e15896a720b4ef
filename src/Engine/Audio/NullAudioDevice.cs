namespace Shoreline.Engine.Audio;

/// <summary>Silence: every play is dropped. Headless runs and machines without sound use it.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public static readonly NullAudioDevice Instance = new();

    private NullAudioDevice() { }

    public bool IsAvailable => true;
    public void Load(AudioClip clip) { }
    public int Play(AudioClip clip, AudioVoiceSettings settings, bool loop) => -1;
    public void Update(int voice, AudioVoiceSettings settings) { }
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetPaused(bool paused) { }
    public void Tick() { }
    public void Dispose() { }
}

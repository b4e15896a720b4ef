namespace Shoreline.Engine.Audio;

/// <summary>
/// A device that sounds nothing and remembers everything it was asked: which clips were loaded and
/// every voice with how it started and how it sounds now. Tests read it; <see cref="Finish"/> ends
/// a voice as if its clip had played out.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice
    {
        internal Voice(int handle, AudioClip clip, bool loop, AudioVoiceSettings settings)
        {
            Handle = handle;
            Clip = clip;
            Loop = loop;
            Started = settings;
            Current = settings;
        }

        public int Handle { get; }
        public AudioClip Clip { get; }
        public bool Loop { get; }
        public AudioVoiceSettings Started { get; }
        public AudioVoiceSettings Current { get; internal set; }
        public bool Playing { get; internal set; } = true;
        public bool Stopped { get; internal set; }
    }

    private readonly List<Voice> _voices = new();
    private readonly List<AudioClip> _loaded = new();

    public bool IsAvailable { get; init; } = true;
    public bool Paused { get; private set; }
    public int Ticks { get; private set; }
    public bool Disposed { get; private set; }

    public IReadOnlyList<Voice> Voices => _voices;
    public IReadOnlyList<AudioClip> Loaded => _loaded;

    public IEnumerable<Voice> Playing => _voices.Where(v => v.Playing);

    public void Load(AudioClip clip)
    {
        if (!_loaded.Contains(clip)) _loaded.Add(clip);
    }

    public int Play(AudioClip clip, AudioVoiceSettings settings, bool loop)
    {
        _voices.Add(new Voice(_voices.Count, clip, loop, settings));
        return _voices.Count - 1;
    }

    public void Update(int voice, AudioVoiceSettings settings)
    {
        if (Find(voice) is { Playing: true } v) v.Current = settings;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is not { Playing: true } v) return;
        v.Playing = false;
        v.Stopped = true;
    }

    public bool IsPlaying(int voice) => Find(voice)?.Playing ?? false;

    /// <summary>The voice's clip has played to its end.</summary>
    public void Finish(int voice)
    {
        if (Find(voice) is { } v) v.Playing = false;
    }

    public void SetPaused(bool paused) => Paused = paused;

    public void Tick() => Ticks++;

    public void Dispose() => Disposed = true;

    private Voice? Find(int voice) => (uint)voice < (uint)_voices.Count ? _voices[voice] : null;
}

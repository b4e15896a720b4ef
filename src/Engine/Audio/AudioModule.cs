using System.Numerics;

namespace Shoreline.Engine.Audio;

/// <summary>
/// The world's sound: tracks every playing voice, mixes it (source volume, mixer level, distance
/// and side to the listener) once a frame after the cameras have moved, and hands the result to
/// the device. Without a device (headless) it plays to silence; a device that cannot open is
/// replaced by silence with one warning.
/// </summary>
public sealed class AudioModule : WorldModule
{
    public const string NoDeviceWarning = "No audio device could be opened: the game plays on without sound.";

    /// <summary>Voices heard at once; more are dropped (the device would cut them anyway).</summary>
    public const int MaxVoices = 64;

    private struct Voice
    {
        public int Handle;
        public AudioSource Source;
        public AudioClip Clip;
        public bool Loop;
        public AudioMixerGroup? Group;
        public bool Main;
        public float Volume;
        public float Pitch;
        public float SpatialBlend;
        public float MinDistance;
        public float MaxDistance;
        public Vector3 Position;
        public AudioVoiceSettings Last;
    }

    private IAudioDevice _device = NullAudioDevice.Instance;
    private readonly Voice[] _voices = new Voice[MaxVoices];
    private int _voiceCount;
    private readonly List<AudioClip> _clips = new();
    private readonly HashSet<AudioClip> _known = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioListener> _listeners = new();
    private bool _warnedNoDevice;
    private bool _paused;

    /// <summary>After the cameras' late step, so positioned sounds are heard from where the camera ends the frame.</summary>
    public override int Order => 300;

    public IAudioDevice Device => _device;

    /// <summary>Whether sound reaches a real output.</summary>
    public bool HasOutput => _device is not NullAudioDevice;

    public int VoiceCount => _voiceCount;

    /// <summary>
    /// Plays through <paramref name="device"/> from now on; none, or one without output, means
    /// silence (warned about once). One-shots of the previous device are cut; loops (music) go on
    /// from their start on the new one; known clips are loaded. The caller keeps ownership of the device.
    /// </summary>
    public void UseDevice(IAudioDevice? device)
    {
        for (int i = _voiceCount - 1; i >= 0; i--)
        {
            ref var v = ref _voices[i];
            if (!v.Loop)
            {
                StopAt(i);
                continue;
            }
            if (v.Handle >= 0) _device.Stop(v.Handle);
            v.Handle = -1;
        }
        if (device is null || !device.IsAvailable)
        {
            if (!_warnedNoDevice) World.Logger.Warning(NoDeviceWarning);
            _warnedNoDevice = true;
            _device = NullAudioDevice.Instance;
            return;
        }
        _device = device;
        foreach (var clip in _clips) LoadSafely(clip);
        if (_paused) _device.SetPaused(true);
        for (int i = 0; i < _voiceCount; i++)
        {
            ref var v = ref _voices[i];
            v.Handle = PlayOnDevice(v.Clip, v.Last, loop: true, v.Source);
        }
    }

    /// <summary>Readies a clip on the device now (and on any later device), so its first play is instant.</summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_known.Add(clip)) return;
        _clips.Add(clip);
        LoadSafely(clip);
    }

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal bool IsPlaying(AudioSource source)
    {
        for (int i = 0; i < _voiceCount; i++)
            if (_voices[i].Main && ReferenceEquals(_voices[i].Source, source)) return true;
        return false;
    }

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        StopMain(source);
        Start(source, clip, main: true, 1f);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Start(source, clip, main: false, volumeScale);

    internal void StopMain(AudioSource source)
    {
        for (int i = _voiceCount - 1; i >= 0; i--)
            if (_voices[i].Main && ReferenceEquals(_voices[i].Source, source)) StopAt(i);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voiceCount - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) StopAt(i);
    }

    private void Start(AudioSource source, AudioClip clip, bool main, float volumeScale)
    {
        if (_voiceCount == MaxVoices) return;
        Preload(clip);
        var voice = new Voice
        {
            Source = source,
            Clip = clip,
            Loop = main && source.Loop,
            Group = source.Output,
            Main = main,
            Volume = source.Volume * volumeScale,
            Pitch = source.Pitch,
            SpatialBlend = source.SpatialBlend,
            MinDistance = source.MinDistance,
            MaxDistance = source.MaxDistance,
            Position = source.Transform.Position,
        };
        voice.Last = Mix(in voice, Ears());
        voice.Handle = PlayOnDevice(clip, voice.Last, voice.Loop, source);
        // A loop is kept even when nothing hears it, so it sounds once a device is there.
        if (voice.Handle < 0 && !voice.Loop) return;
        _voices[_voiceCount++] = voice;
    }

    private int PlayOnDevice(AudioClip clip, AudioVoiceSettings settings, bool loop, AudioSource source)
    {
        try
        {
            return _device.Play(clip, settings, loop);
        }
        catch (Exception e)
        {
            World.Logger.Error($"Audio device failed to play '{clip.Name}': {e.Message}", source);
            return -1;
        }
    }

    protected internal override void LateUpdate()
    {
        if (_voiceCount > 0) Refresh();
        _device.Tick();
    }

    private void Refresh()
    {
        var ears = Ears();
        for (int i = _voiceCount - 1; i >= 0; i--)
        {
            ref var v = ref _voices[i];
            if (v.Handle >= 0 && !_paused && !_device.IsPlaying(v.Handle))
            {
                RemoveAt(i);
                continue;
            }
            if (v.Main) Follow(ref v);
            var settings = Mix(in v, ears);
            if (settings.IsCloseTo(v.Last)) continue;
            v.Last = settings;
            if (v.Handle >= 0) _device.Update(v.Handle, settings);
        }
    }

    /// <summary>A voice started by Play goes on following its source.</summary>
    private static void Follow(ref Voice v)
    {
        var s = v.Source;
        v.Group = s.Output;
        v.Volume = s.Volume;
        v.Pitch = s.Pitch;
        v.SpatialBlend = s.SpatialBlend;
        v.MinDistance = s.MinDistance;
        v.MaxDistance = s.MaxDistance;
        if (!s.IsDestroyed) v.Position = s.Transform.Position;
    }

    private static AudioVoiceSettings Mix(in Voice v, Transform? ears)
    {
        float volume = v.Source.Mute ? 0f : v.Volume * (v.Group?.Gain ?? 1f);
        if (ears is null) return SpatialMix.Voice(volume, v.Pitch, v.SpatialBlend, v.Position, v.MinDistance, v.MaxDistance, false, default, Quaternion.Identity);
        return SpatialMix.Voice(volume, v.Pitch, v.SpatialBlend, v.Position, v.MinDistance, v.MaxDistance, true, ears.Position, ears.Rotation);
    }

    /// <summary>The latest enabled listener, else the main camera; none when neither is there.</summary>
    private Transform? Ears() => _listeners.Count > 0 ? _listeners[^1].Transform : World.FindModule<RenderRegistry>()?.MainCamera?.Transform;

    protected internal override void ApplicationPause(bool paused)
    {
        _paused = paused;
        _device.SetPaused(paused);
    }

    protected internal override void Shutdown() => StopEveryVoice();

    private void StopEveryVoice()
    {
        for (int i = _voiceCount - 1; i >= 0; i--) StopAt(i);
    }

    private void StopAt(int i)
    {
        if (_voices[i].Handle >= 0) _device.Stop(_voices[i].Handle);
        RemoveAt(i);
    }

    private void RemoveAt(int i)
    {
        _voices[i] = _voices[--_voiceCount];
        _voices[_voiceCount] = default;
    }

    private void LoadSafely(AudioClip clip)
    {
        try
        {
            _device.Load(clip);
        }
        catch (Exception e)
        {
            World.Logger.Error($"Audio device failed to load '{clip.Name}': {e.Message}");
        }
    }
}

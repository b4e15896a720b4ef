namespace Shoreline.Engine.Audio;

/// <summary>
/// A speaker on an object. <see cref="Play"/> sounds its clip (looping if set) and follows the
/// source's volume, pitch and position while it plays; <see cref="PlayOneShot"/> adds a sound that
/// overlaps earlier ones and keeps the volume, pitch and position it started with. Routed through
/// a mixer group, so mixer levels reach every sound, playing ones included.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioMixerGroup? _output;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private bool _loop;
    private bool _playOnAwake;
    private bool _mute;

    public const float MinPitch = 0.05f;
    public const float MaxPitch = 8f;

    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>The mixer group it plays through; none plays at full level past any mixer.</summary>
    public AudioMixerGroup? Output
    {
        get => _output;
        set => _output = value;
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast. Kept within 0.05..8.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>0 is heard the same everywhere; 1 is heard from where the object is.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a positioned sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = MathF.Max(0.01f, value);
    }

    /// <summary>From this distance on a positioned sound is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = MathF.Max(_minDistance, value);
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Starts <see cref="Clip"/> whenever the source is enabled.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>Whether the clip started by <see cref="Play"/> is sounding; one-shots do not count.</summary>
    public bool IsPlaying => IsAttached && World.GetModule<AudioModule>().IsPlaying(this);

    /// <summary>Sounds <see cref="Clip"/> from its start, replacing what <see cref="Play"/> started before.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            World.Logger.Warning($"Audio source on '{Name}' has no clip to play.", this);
            return;
        }
        if (!IsActiveAndEnabled) return;
        World.GetModule<AudioModule>().PlayMain(this, _clip);
    }

    /// <summary>Stops what <see cref="Play"/> started; one-shots ring out.</summary>
    public void Stop()
    {
        if (IsAttached) World.GetModule<AudioModule>().StopMain(this);
    }

    /// <summary>Sounds <paramref name="clip"/> once over whatever plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            World.Logger.Warning($"Audio source on '{Name}' was given no clip to play.", this);
            return;
        }
        if (!IsActiveAndEnabled) return;
        World.GetModule<AudioModule>().PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    protected internal override void OnEnable()
    {
        if (_playOnAwake && _clip is not null) World.GetModule<AudioModule>().PlayMain(this, _clip);
    }

    protected internal override void OnDisable() => World.GetModule<AudioModule>().StopAll(this);
}

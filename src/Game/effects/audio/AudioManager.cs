using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Audio;

/// <summary>
/// Plays the game's sounds by id from the clip database, each with its volume, pitch (climbing on
/// quick repeats) and haptic pattern; positioned sounds through the 3D source, the rest through the
/// 2D one. Maps the sound, music and vibration settings onto the mixer and the haptics switch, at
/// once and whenever they change.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public const string NOT_INITIALIZED_ERROR = "AudioManager has not yet been initialized";
    public const string SFX_MIXER_PARAMETER = "SFX";
    public const string MUSIC_MIXER_PARAMETER = "BGM";
    public const float ENABLED_VOLUME = 0f;
    public const float DISABLED_VOLUME = -80f;

    internal AudioClipDatabase? _database;
    internal AudioSource? _audioSource2D;
    internal AudioSource? _audioSource3D;
    internal AudioMixer? _audioMixer;
    internal string _sfxDatabaseKey = "";
    internal string _musicDatabaseKey = "";
    internal string _vibrationDatabaseKey = "";

    [NonSerialized] private Dictionary<string, AudioClipPlayer> _audioPlayers = new(StringComparer.Ordinal);
    [NonSerialized] private Action<bool>? _setSfx;
    [NonSerialized] private Action<bool>? _setMusic;
    [NonSerialized] private Action<bool>? _setVibration;
    [NonSerialized] private Action<string>? _economyPlayer;

    public bool SFXEnabled { get; private set; }
    public bool MusicEnabled { get; private set; }
    public bool VibrationEnabled { get; private set; }

    /// <summary>Whether a live manager plays sounds; callers that may run without one (test scenes) ask first.</summary>
    public static bool IsInitialized => HasInstance;

    public static string NotFoundError(string? audioId) => "Audio clip with id: " + audioId + " was not found!";

    public static void Play(string audioId) => Play(audioId, null, null);

    /// <summary>Plays a sound; a given volume or pitch replaces the clip's own for this play.</summary>
    public static void Play(string audioId, float? volume, float? pitch) => Live()?.Play_Internal(audioId, null, volume, pitch);

    public static void PlayAtPosition(string audioId, Vector3 position) => PlayAtPosition(audioId, position, null, null);

    /// <summary>Plays a sound heard from <paramref name="position"/> when its clip is spatial.</summary>
    public static void PlayAtPosition(string audioId, Vector3 position, float? volume, float? pitch) =>
        Live()?.Play_Internal(audioId, position, volume, pitch);

    private static AudioManager? Live()
    {
        var manager = LiveInstance;
        if (manager is null) Log.Error(NOT_INITIALIZED_ERROR);
        return manager;
    }

    protected override void OnCreated()
    {
        _audioPlayers = new Dictionary<string, AudioClipPlayer>(StringComparer.Ordinal);
        var audio = World.GetModule<AudioModule>();
        foreach (var entry in _database?.Entries ?? [])
        {
            if (entry is null) continue;
            var source = entry.IsSpatial ? _audioSource3D : _audioSource2D;
            if (!_audioPlayers.TryAdd(entry.Key, new AudioClipPlayer(entry, source)))
            {
                Log.Error($"Audio clip id '{entry.Key}' is listed more than once; the first entry plays.", this);
                continue;
            }
            if (entry.Clip is not null) audio.Preload(entry.Clip);
        }
        _economyPlayer = PlayThroughSeam;
        EconomySounds.Player = _economyPlayer;
    }

    protected override void Start()
    {
        _setSfx = SetSFXEnabled;
        _setMusic = SetMusicEnabled;
        _setVibration = SetVibrationEnabled;
        Follow(_sfxDatabaseKey, _setSfx);
        Follow(_musicDatabaseKey, _setMusic);
        Follow(_vibrationDatabaseKey, _setVibration);
    }

    protected override void OnDestroy()
    {
        Unfollow(_sfxDatabaseKey, _setSfx);
        Unfollow(_musicDatabaseKey, _setMusic);
        Unfollow(_vibrationDatabaseKey, _setVibration);
        _setSfx = _setMusic = _setVibration = null;
        if (EconomySounds.Player == _economyPlayer) EconomySounds.Player = null;
        _economyPlayer = null;
    }

    /// <summary>Sound effects at full level when on, silent when off.</summary>
    public void SetSFXEnabled(bool enabled)
    {
        SFXEnabled = enabled;
        _audioMixer?.SetFloat(SFX_MIXER_PARAMETER, enabled ? ENABLED_VOLUME : DISABLED_VOLUME);
    }

    public void SetMusicEnabled(bool enabled)
    {
        MusicEnabled = enabled;
        _audioMixer?.SetFloat(MUSIC_MIXER_PARAMETER, enabled ? ENABLED_VOLUME : DISABLED_VOLUME);
    }

    public void SetVibrationEnabled(bool enabled)
    {
        VibrationEnabled = enabled;
        HapticsManager.SetHapticsEnabled(enabled);
    }

    // A setting without a key is simply on: there is nothing to turn it off with.
    private static void Follow(string key, Action<bool> apply)
    {
        if (string.IsNullOrEmpty(key))
        {
            apply(true);
            return;
        }
        SettingsDatabase.AddBooleanChangeListener(key, apply);
        apply(SettingsDatabase.GetBool(key));
    }

    private static void Unfollow(string key, Action<bool>? apply)
    {
        if (apply is not null && !string.IsNullOrEmpty(key)) SettingsDatabase.RemoveBooleanChangeListener(key, apply);
    }

    // The seam outlives a world that was never torn down (tests); a manager of another world stays silent there.
    private static void PlayThroughSeam(string audioId)
    {
        if (HasInstance) Play(audioId);
    }

    private void Play_Internal(string audioId, Vector3? position, float? volume, float? pitch)
    {
        if (audioId is null || !_audioPlayers.TryGetValue(audioId, out var player))
        {
            Log.Error(NotFoundError(audioId), this);
            return;
        }
        player.Play(position, volume, pitch, (float)World.Time.Time);
    }
}

/*
 * Sets up a world in which sounds and haptics are recorded instead of played, for tests of the
 * audio manager. Create is the only way in: it swaps in the recorders, then adds the save system,
 * the settings and the manager, and runs one frame so they can start. Tests then play sounds
 * through the manager's static methods and look at Voices, Haptics or Level to see what was asked
 * for.
 */
using Shoreline.Engine;
using Shoreline.Engine.Audio;
using Shoreline.Engine.Services;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Effects;

/// <summary>
/// A world with the settings and an audio manager over a few clips, heard by a recording device and
/// felt by recording haptics. The clips are tiny: only what is asked of the device matters.
/// </summary>
internal sealed class AudioFixture
{
    public const string Coin = "coin";
    public const string Splash = "splash";
    public const string Pop = "pop";

    /// <summary>
    /// The clips are shared by all fixtures, so a test can find a voice by comparing it with the
    /// same clip.
    /// </summary>
    public static readonly AudioClip CoinClip = new("coin", 8000, new float[80]);
    public static readonly AudioClip SplashClip = new("splash", 8000, new float[80]);
    public static readonly AudioClip PopClip = new("pop", 8000, new float[80]);

    public World World { get; }
    public RecordingAudioDevice Device { get; } = new();
    public RecordingHaptics Haptics { get; }
    /// <summary>
    /// Stays null from the constructor until Create assigns it, which happens before any test gets
    /// the fixture.
    /// </summary>
    public AudioManager Manager { get; private set; } = null!;
    public AudioMixer Mixer { get; } = GameAudio.CreateMixer();

    private AudioFixture(string? dataPath, bool hapticsSupported)
    {
        World = TestWorld.Create(dataPath: dataPath);
        Haptics = new RecordingHaptics(hapticsSupported);
        // The recorders go in before any manager exists, so even a request made during start-up is
        // caught.
        World.GetModule<HapticsModule>().Haptics = Haptics;
        World.GetModule<AudioModule>().UseDevice(Device);
    }

    /// <summary>
    /// Builds new entries on each call, so a test can change one, for example its key, without
    /// affecting the others. The three differ on purpose: the first has a haptic and a varying
    /// pitch, the second is spatial, and the third is flat with a fixed pitch of its own.
    /// </summary>
    public static AudioClipData[] DefaultEntries() =>
    [
        new() { Key = Coin, Clip = CoinClip, DefaultVolume = 0.5f, ModifyPitchOnPlay = true, HapticType = HapticsManager.HapticType.LightImpact },
        new() { Key = Splash, Clip = SplashClip, DefaultVolume = 0.8f, IsSpatial = true },
        new() { Key = Pop, Clip = PopClip, DefaultVolume = 0.6f, DefaultPitch = 1.2f },
    ];

    /// <summary>The settings (saved in <paramref name="dataPath"/> when given) and the audio manager after one frame.</summary>
    public static AudioFixture Create(AudioClipData[]? entries = null, string? dataPath = null, bool hapticsSupported = true,
        bool sound = true, bool music = true, bool vibration = true)
    {
        var f = new AudioFixture(dataPath, hapticsSupported);
        // The settings are saved through the save system and the manager looks up its switches by
        // settings key, so they are added in that order.
        SaveSystemFixture.Add(f.World);
        SaveSystemFixture.AddConfigured<SettingsDatabase>("Settings", s =>
        {
            s._saveDatabaseId = 0;
            s._keyToBooleanMapping = new SettingsDefaultValuesAsset
            {
                Booleans = [new(SettingsKeys.Sound, sound), new(SettingsKeys.Music, music), new(SettingsKeys.Vibration, vibration)],
            };
        });
        f.Manager = SaveSystemFixture.AddConfigured<AudioManager>("Audio", m =>
        {
            m._database = new AudioClipDatabase { _entries = entries ?? DefaultEntries() };
            // Both sources and the manager use the fixture's one mixer, which is also the one
            // Level reads.
            m._audioSource2D = Source("2D", spatial: false, f.Mixer);
            m._audioSource3D = Source("3D", spatial: true, f.Mixer);
            m._audioMixer = f.Mixer;
            m._sfxDatabaseKey = SettingsKeys.Sound;
            m._musicDatabaseKey = SettingsKeys.Music;
            m._vibrationDatabaseKey = SettingsKeys.Vibration;
        });
        f.World.Step(frames: 1);
        return f;
    }

    /// <summary>The voices the device was asked to start for a clip, in order.</summary>
    public List<RecordingAudioDevice.Voice> Voices(AudioClip clip) => Device.Voices.Where(v => v.Clip == clip).ToList();

    /// <summary>
    /// Fails the test when the mixer does not know the parameter, so a misspelt name cannot pass
    /// for a level of zero.
    /// </summary>
    public float Level(string parameter)
    {
        Assert.True(Mixer.GetFloat(parameter, out float level));
        return level;
    }

    private static AudioSource Source(string name, bool spatial, AudioMixer mixer) => new GameObject(name).AddComponent<AudioSource>(s =>
    {
        // The 3D source is fully spatial and the 2D one not at all. Distances run from 5 to 50, so
        // a sound 2 away plays at full volume and one 30 away is clearly quieter.
        s.Output = mixer.FindGroup(GameAudio.SfxGroup);
        s.SpatialBlend = spatial ? 1f : 0f;
        s.MinDistance = 5f;
        s.MaxDistance = 50f;
    });
}

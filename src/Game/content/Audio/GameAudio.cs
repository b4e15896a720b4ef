using Shoreline.Engine.Audio;

/// <summary>
/// The game's sound assets: the clip database, the mixer with its "SFX" and "BGM" levels, and the
/// music. Clips are made once per run and shared; they never change.
/// </summary>
public static class GameAudio
{
    public const string SfxGroup = "SFX";
    public const string MusicGroup = "BGM";

    private static readonly Lazy<Clips> s_clips = new(MakeClips, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every clip the game plays, made on first use.</summary>
    public sealed record Clips(AudioClip Coin, AudioClip Pop, AudioClip Whoosh, AudioClip Splash, AudioClip Step,
        AudioClip CashRegister, AudioClip Fanfare, AudioClip Music);

    public static Clips AllClips => s_clips.Value;

    /// <summary>Makes every clip afresh (start-up does this once; the benchmark measures it).</summary>
    public static Clips MakeClips() => new(
        SoundEffects.Coin(),
        SoundEffects.Pop(),
        SoundEffects.Whoosh(),
        SoundEffects.Splash(),
        SoundEffects.Step(),
        SoundEffects.CashRegister(),
        SoundEffects.Fanfare(),
        MusicLoop.Create());

    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer { Name = "Game Mixer" };
        mixer.ExposeVolume(AudioManager.SFX_MIXER_PARAMETER, mixer.AddGroup(SfxGroup));
        mixer.ExposeVolume(AudioManager.MUSIC_MIXER_PARAMETER, mixer.AddGroup(MusicGroup));
        return mixer;
    }

    public static AudioClipDatabase CreateDatabase()
    {
        var c = AllClips;
        return new AudioClipDatabase
        {
            Name = "Sounds",
            _entries =
            [
                new()
                {
                    Key = AudioIds.ResourcePick, Clip = c.Coin, DefaultVolume = 0.5f, HapticType = HapticsManager.HapticType.LightImpact,
                    ModifyPitchOnPlay = true, PitchStep = 0.06f, PitchResetTime = 1f, MinPitchValue = 1f, MaxPitchValue = 1.9f,
                },
                new() { Key = AudioIds.Pop, Clip = c.Pop, DefaultVolume = 0.6f, HapticType = HapticsManager.HapticType.Selection },
                new() { Key = AudioIds.Whoosh, Clip = c.Whoosh, DefaultVolume = 0.45f },
                new() { Key = AudioIds.Splash, Clip = c.Splash, DefaultVolume = 0.7f, IsSpatial = true },
                new() { Key = AudioIds.Step, Clip = c.Step, DefaultVolume = 0.22f },
                new() { Key = AudioIds.CashRegister, Clip = c.CashRegister, DefaultVolume = 0.7f, HapticType = HapticsManager.HapticType.Success },
                new() { Key = AudioIds.Fanfare, Clip = c.Fanfare, DefaultVolume = 0.75f, HapticType = HapticsManager.HapticType.Success },
            ],
        };
    }
}

/*
 * Plays clips through slots, each holding either one alias voice of a clip or one music stream.
 * Loading a clip creates its sound and its alias slots; a play picks a slot, raises its generation
 * and returns a handle built from both. Later calls look the handle up again and do nothing once
 * the slot has moved on. Streams depend on Tick to keep them fed, and their native bytes live
 * until Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Shoreline.Engine.Audio;

namespace Shoreline.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Each clip gets a few voices sharing its samples (sound aliases), so quick
/// repeats overlap; when all are busy the oldest is cut. Loops play as streams fed once a frame.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    public const int VoicesPerClip = 6;

    // A handle is a slot index with the slot's generation above it, so a cut voice's old handle goes stale.
    private const int IndexBits = 12;
    /// <summary>
    /// Twelve bits address slots 0 to 4095; slot 5 at generation 3 gives the handle 3 * 4096 + 5 =
    /// 12293.
    /// </summary>
    private const int IndexMask = (1 << IndexBits) - 1;

    private sealed class Slot
    {
        public Sound Sound;
        public Music Music;
        public bool IsStream;
        /// <summary>
        /// Tracked for streams only; whether a sound voice is busy is asked of Raylib and read from
        /// Paused.
        /// </summary>
        public bool InUse;
        public bool Paused;
        /// <summary>
        /// Raised by each start and each Stop, which is what invalidates handles given out earlier.
        /// </summary>
        public int Generation;
        /// <summary>
        /// The value of the play counter at the start, not a time; the smallest marks the oldest
        /// voice.
        /// </summary>
        public long StartedAt;
    }

    private sealed class LoadedClip
    {
        public Sound Sound;
        public int[] Voices = [];

        // The clip as a WAV file in native memory, which streams of it read while they play.
        public nint StreamBytes;
        public int StreamLength;
    }

    /// <summary>
    /// Handles and LoadedClip.Voices store positions in this list, so slots must not be removed or
    /// reordered before Dispose.
    /// </summary>
    private readonly List<Slot> _slots = new();
    /// <summary>
    /// Keyed by instance: two clip objects with equal samples are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    private long _plays;
    private bool _disposed;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default output; none when the machine has no sound device.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        // A missing device shows up as not ready in the check below, so an instance exists only
        // once the output is open.
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        return null;
    }

    public bool IsAvailable => !_disposed;

    public void Load(AudioClip clip) => Loaded(clip);

    public int Play(AudioClip clip, AudioVoiceSettings settings, bool loop) => loop ? StartStream(clip, settings) : StartSound(clip, settings);

    public void Update(int voice, AudioVoiceSettings settings)
    {
        if (Find(voice) is { } slot) Apply(slot, settings);
    }

    public void Stop(int voice)
    {
        if (Find(voice) is not { } slot) return;
        if (slot.IsStream) Release(slot);
        else Raylib.StopSound(slot.Sound);
        // Makes the caller's handle stale at once, so a second Stop with it finds nothing and
        // cannot cut the slot's next sound.
        slot.Generation++;
    }

    public bool IsPlaying(int voice)
    {
        if (Find(voice) is not { } slot) return false;
        // A paused voice still counts as playing, so a pause is not mistaken for the end. A stream
        // loops, so it plays until it is released.
        return slot.IsStream ? slot.InUse : slot.Paused || Raylib.IsSoundPlaying(slot.Sound);
    }

    public void SetPaused(bool paused)
    {
        foreach (var slot in _slots)
        {
            if (paused)
            {
                // Idle slots are skipped and stay unmarked, so resuming touches only what was
                // paused here.
                if (slot.IsStream ? !slot.InUse : !Raylib.IsSoundPlaying(slot.Sound)) continue;
                if (slot.IsStream) Raylib.PauseMusicStream(slot.Music);
                else Raylib.PauseSound(slot.Sound);
                slot.Paused = true;
            }
            else if (slot.Paused)
            {
                if (slot.IsStream) Raylib.ResumeMusicStream(slot.Music);
                else Raylib.ResumeSound(slot.Sound);
                slot.Paused = false;
            }
        }
    }

    public void Tick()
    {
        foreach (var slot in _slots)
            if (slot.IsStream && slot.InUse && !slot.Paused) Raylib.UpdateMusicStream(slot.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Order matters: streams are released before the native bytes they read are freed, aliases
        // go before the sound whose samples they share, and the device closes last.
        foreach (var slot in _slots)
        {
            if (slot.IsStream) Release(slot);
            else Raylib.UnloadSoundAlias(slot.Sound);
        }
        foreach (var clip in _clips.Values)
        {
            Raylib.UnloadSound(clip.Sound);
            if (clip.StreamBytes != 0) Marshal.FreeHGlobal(clip.StreamBytes);
        }
        _slots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private LoadedClip Loaded(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded)) return loaded;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        loaded = new LoadedClip { Sound = sound, Voices = new int[VoicesPerClip] };
        for (int i = 0; i < VoicesPerClip; i++)
        {
            // Voices keeps slot indices, so the voice's position is noted before its slot is
            // appended.
            loaded.Voices[i] = _slots.Count;
            _slots.Add(new Slot { Sound = Raylib.LoadSoundAlias(sound) });
        }
        _clips.Add(clip, loaded);
        return loaded;
    }

    private int StartSound(AudioClip clip, AudioVoiceSettings settings)
    {
        var loaded = Loaded(clip);
        // The first idle, unpaused voice wins. If none is idle, the lowest StartedAt is cut: with
        // starts 7, 3, 9, 4, 8, 5 the second voice is taken.
        int chosen = loaded.Voices[0];
        foreach (int index in loaded.Voices)
        {
            var candidate = _slots[index];
            if (!Raylib.IsSoundPlaying(candidate.Sound) && !candidate.Paused)
            {
                chosen = index;
                break;
            }
            if (candidate.StartedAt < _slots[chosen].StartedAt) chosen = index;
        }
        var slot = _slots[chosen];
        Raylib.StopSound(slot.Sound);
        slot.Paused = false;
        // Raised before the handle is built, so a cut voice's former owner can no longer reach
        // this slot.
        slot.Generation++;
        slot.StartedAt = ++_plays;
        Apply(slot, settings);
        Raylib.PlaySound(slot.Sound);
        return Handle(chosen, slot);
    }

    private int StartStream(AudioClip clip, AudioVoiceSettings settings)
    {
        var loaded = Loaded(clip);
        // Encoded on the clip's first loop and reused by later ones. The copy is in native memory
        // because the stream keeps reading it after this call, when a managed array could have
        // moved.
        if (loaded.StreamBytes == 0)
        {
            var wav = WavFile.Encode(clip);
            loaded.StreamBytes = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, loaded.StreamBytes, wav.Length);
            loaded.StreamLength = wav.Length;
        }
        // Reuses a released stream slot before adding one, so the list grows only with the number
        // of loops playing at once.
        int index = _slots.FindIndex(s => s.IsStream && !s.InUse);
        if (index < 0)
        {
            index = _slots.Count;
            _slots.Add(new Slot { IsStream = true });
        }
        var slot = _slots[index];
        var music = LoadStream(loaded);
        music.Looping = true;
        slot.Music = music;
        slot.InUse = true;
        slot.Paused = false;
        slot.Generation++;
        Apply(slot, settings);
        Raylib.PlayMusicStream(slot.Music);
        return Handle(index, slot);
    }

    private static unsafe Music LoadStream(LoadedClip loaded)
    {
        // The file type is passed as a C string, hence the explicit terminating zero.
        ReadOnlySpan<byte> type = ".wav\0"u8;
        fixed (byte* fileType = type)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)loaded.StreamBytes, loaded.StreamLength);
    }

    private void Release(Slot slot)
    {
        // Raylib's stream is unloaded once per start; Dispose may call this for slots already
        // released.
        if (!slot.InUse) return;
        Raylib.StopMusicStream(slot.Music);
        Raylib.UnloadMusicStream(slot.Music);
        slot.InUse = false;
        slot.Paused = false;
    }

    /// <summary>
    /// 19 generation bits above 12 index bits fill 31, so a handle is never negative. The
    /// generation part wraps to 0 after 524287.
    /// </summary>
    private static int Handle(int index, Slot slot) => ((slot.Generation & 0x7FFFF) << IndexBits) | index;

    private Slot? Find(int handle)
    {
        if (handle < 0) return null;
        int index = handle & IndexMask;
        if (index >= _slots.Count) return null;
        var slot = _slots[index];
        // Rebuilding the handle from the slot's present generation and comparing detects stale
        // ones, with the same wrap on both sides.
        return Handle(index, slot) == handle ? slot : null;
    }

    private static void Apply(Slot slot, AudioVoiceSettings settings)
    {
        // Raylib's pan runs from 1 (left) through 0.5 to 0 (right).
        float pan = 0.5f - 0.5f * Math.Clamp(settings.Pan, -1f, 1f);
        if (slot.IsStream)
        {
            Raylib.SetMusicVolume(slot.Music, settings.Volume);
            Raylib.SetMusicPitch(slot.Music, settings.Pitch);
            Raylib.SetMusicPan(slot.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(slot.Sound, settings.Volume);
            Raylib.SetSoundPitch(slot.Sound, settings.Pitch);
            Raylib.SetSoundPan(slot.Sound, pan);
        }
    }
}

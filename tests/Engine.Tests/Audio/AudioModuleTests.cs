/*
 * Checks the path from an AudioSource through the mixer to an audio device, with a recording
 * device in place of real output. The world starts without that device, and a test hands it over
 * with UseDevice at the point that matters to it. Sources made by Source play into the SFX group,
 * and a world step carries changes of mixer level and position to the voices. Assertions read the
 * device's loaded clips and voices, the module's voice count and the warnings in the world's log.
 */
using System.Numerics;
using Shoreline.Engine.Audio;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Audio;

public class AudioModuleTests
{
    private readonly World _world = TestWorld.Create();
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioClip _blip = new("blip", 8000, new float[800]);
    private readonly AudioClip _tune = new("tune", 8000, new float[8000]);
    private readonly AudioMixer _mixer = new() { Name = "mixer" };
    private readonly AudioMixerGroup _sfx;

    public AudioModuleTests()
    {
        _sfx = _mixer.AddGroup("SFX");
        _mixer.ExposeVolume("SFX", _sfx);
    }

    private AudioModule Audio => _world.GetModule<AudioModule>();

    private AudioSource Source(string name = "speaker", Vector3 at = default, Action<AudioSource>? configure = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        // Settings go in through the callback so that they are in place before the source starts,
        // which PlayOnAwake needs. The configure step runs after Output is set and can replace it.
        return go.AddComponent<AudioSource>(s =>
        {
            s.Output = _sfx;
            configure?.Invoke(s);
        });
    }

    private IEnumerable<string> Warnings() => _world.Logger.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    [Fact]
    public void Without_a_device_the_world_plays_to_silence_and_warns_once()
    {
        var speaker = Source();
        Audio.UseDevice(null);
        // A missing device and an unavailable one both count as no output, yet the two calls and
        // the dropped sounds leave a single warning between them.
        Audio.UseDevice(new RecordingAudioDevice { IsAvailable = false });
        speaker.PlayOneShot(_blip);
        speaker.PlayOneShot(_blip);
        _world.Step(frames: 3);

        Assert.False(Audio.HasOutput);
        Assert.Equal([AudioModule.NoDeviceWarning], Warnings());
        Assert.Equal(0, Audio.VoiceCount);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_headless_world_drops_sounds_without_a_word()
    {
        // UseDevice is not called here: silence is this world's default, so unlike a failed device
        // it logs nothing.
        Source().PlayOneShot(_blip);
        _world.Step(frames: 2);
        Assert.Same(NullAudioDevice.Instance, Audio.Device);
        Assert.Empty(_world.Logger.Entries);
    }

    [Fact]
    public void Music_started_before_the_device_opens_plays_once_it_does_and_clips_are_loaded_ahead()
    {
        // No device is open yet, so the request has to be kept until UseDevice, where this clip is
        // loaded ahead of the tune.
        Audio.Preload(_blip);
        var music = Source("music", configure: s =>
        {
            s.Clip = _tune;
            s.Loop = true;
            s.PlayOnAwake = true;
        });
        _world.Step(frames: 1);
        Assert.True(music.IsPlaying);

        Audio.UseDevice(_device);
        Assert.Equal([_blip, _tune], _device.Loaded);
        var voice = Assert.Single(_device.Playing);
        Assert.Same(_tune, voice.Clip);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void One_shots_overlap_and_keep_the_pitch_and_volume_they_started_with()
    {
        Audio.UseDevice(_device);
        var speaker = Source();
        speaker.Pitch = 1.1f;
        speaker.Volume = 0.5f;
        speaker.PlayOneShot(_blip);
        speaker.Pitch = 1.2f;
        speaker.Volume = 1f;
        speaker.PlayOneShot(_blip, volumeScale: 0.5f);
        _world.Step(frames: 2);

        Assert.Equal(2, _device.Playing.Count());
        // The voices reach 0.5 by different routes, 0.5 * 1 and 1 * 0.5. Pitch 1.1 on the first
        // shows that the later change to the source did not touch it.
        Assert.Equal(new AudioVoiceSettings(0.5f, 1.1f, 0f), _device.Voices[0].Current);
        Assert.Equal(new AudioVoiceSettings(0.5f, 1.2f, 0f), _device.Voices[1].Current);
        Assert.False(speaker.IsPlaying); // one-shots are not the source's own clip
    }

    [Fact]
    public void A_mixer_level_reaches_sounds_already_playing_in_the_next_frame()
    {
        Audio.UseDevice(_device);
        var speaker = Source();
        speaker.PlayOneShot(_blip);
        _mixer.SetFloat("SFX", Decibels.Silent);
        _world.Step(frames: 1);
        // The silent voice is kept, so the next level can bring it back.
        Assert.Equal(0f, _device.Voices[0].Current.Volume);

        _mixer.SetFloat("SFX", -6f);
        _world.Step(frames: 1);
        // -6 dB is 10^(-6 / 20), about 0.501.
        Assert.Equal(0.501f, _device.Voices[0].Current.Volume, 3);
    }

    [Fact]
    public void A_looping_source_follows_its_volume_and_position_and_stops_when_disabled()
    {
        Audio.UseDevice(_device);
        var camera = new GameObject("camera").AddComponent<AudioListener>();
        var speaker = Source(at: new Vector3(0f, 0f, 5f), configure: s =>
        {
            s.Clip = _tune;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MinDistance = 10f;
            s.MaxDistance = 50f;
        });
        speaker.Play();
        _world.Step(frames: 1);
        // Five units straight ahead is inside MinDistance, hence full volume and no pan.
        Assert.Equal(new AudioVoiceSettings(1f, 1f, 0f), _device.Voices[0].Current);

        speaker.Transform.Position = new Vector3(20f, 0f, 0f);
        _world.Step(frames: 1);
        var heard = _device.Voices[0].Current;
        Assert.Equal(SpatialMix.Attenuation(20f, 10f, 50f), heard.Volume, 4);
        Assert.Equal(SpatialMix.PanWidth, heard.Pan, 4);

        speaker.Enabled = false;
        // Disabling stops the voice at once, without another step.
        Assert.True(_device.Voices[0].Stopped);
        Assert.False(speaker.IsPlaying);
        GC.KeepAlive(camera);
    }

    [Fact]
    public void Voices_that_played_out_are_let_go_but_a_pause_holds_them()
    {
        Audio.UseDevice(_device);
        var speaker = Source();
        speaker.PlayOneShot(_blip);
        speaker.PlayOneShot(_blip);
        _world.SendApplicationPause(true);
        // The first voice finishes during the pause and is still counted; it is let go only by the
        // step after resuming.
        _device.Finish(0);
        _world.Step(frames: 1);
        Assert.True(_device.Paused);
        Assert.Equal(2, Audio.VoiceCount);

        _world.SendApplicationPause(false);
        _world.Step(frames: 1);
        Assert.False(_device.Paused);
        Assert.Equal(1, Audio.VoiceCount);
    }

    [Fact]
    public void Sounds_beyond_the_voice_limit_are_dropped()
    {
        Audio.UseDevice(_device);
        var speaker = Source();
        // The device sees no start for the five surplus sounds, so they do not replace voices
        // already playing.
        for (int i = 0; i < AudioModule.MaxVoices + 5; i++) speaker.PlayOneShot(_blip);
        Assert.Equal(AudioModule.MaxVoices, _device.Voices.Count);
    }

    [Fact]
    public void A_source_with_nothing_to_play_says_so()
    {
        var speaker = Source();
        speaker.Play();
        speaker.PlayOneShot(null);
        // A missing clip and a null one-shot warn even without a device, while a real clip in such
        // a world is dropped silently.
        Assert.Equal(2, Warnings().Count());
    }
}

/*
 * Checks that the stored sound, music and vibration settings reach the mixer and the haptics
 * device, both when the audio manager starts and when a setting changes later. A test creates an
 * AudioFixture, writes through SettingsDatabase and reads back mixer levels, manager flags or
 * recorded voices. Those writes and AudioManager.Play are static calls, so the fixture has to
 * exist first. A mixer level is read straight after the write, while the volume of a playing voice
 * is read after a world step.
 */
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Effects;

/// <summary>The sound, music and vibration settings drive the mixer and the haptics switch.</summary>
public class AudioSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A channel switched on sits at 0 and one switched off at -80; the two mixed rows show that
    /// neither setting moves the other's level.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f, 0f)]
    [InlineData(false, true, -80f, 0f)]
    [InlineData(true, false, 0f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void The_stored_settings_set_the_mixer_levels_from_the_first_frame(bool sound, bool music, float sfxLevel, float musicLevel)
    {
        var f = AudioFixture.Create(sound: sound, music: music);
        Assert.Equal(sfxLevel, f.Level(AudioManager.SFX_MIXER_PARAMETER));
        Assert.Equal(musicLevel, f.Level(AudioManager.MUSIC_MIXER_PARAMETER));
        Assert.Equal(sound, f.Manager.SFXEnabled);
        Assert.Equal(music, f.Manager.MusicEnabled);
    }

    [Fact]
    public void Flipping_a_setting_changes_its_level_at_once_and_quiets_sounds_already_playing()
    {
        var f = AudioFixture.Create();
        AudioManager.Play(AudioFixture.Coin);

        SettingsDatabase.SetBool(SettingsKeys.Sound, false);
        Assert.Equal(-80f, f.Level(AudioManager.SFX_MIXER_PARAMETER));
        Assert.Equal(0f, f.Level(AudioManager.MUSIC_MIXER_PARAMETER));
        // The voice takes its new volume during a step, unlike the mixer level checked above
        // without one.
        f.World.Step(frames: 1);
        Assert.Equal(0f, f.Voices(AudioFixture.CoinClip)[0].Current.Volume);

        SettingsDatabase.SetBool(SettingsKeys.Sound, true);
        SettingsDatabase.SetBool(SettingsKeys.Music, false);
        Assert.Equal(0f, f.Level(AudioManager.SFX_MIXER_PARAMETER));
        Assert.Equal(-80f, f.Level(AudioManager.MUSIC_MIXER_PARAMETER));
        f.World.Step(frames: 1);
        // Voice 0 is back at 0.5 without a second Play, so muting silenced it without ending it.
        Assert.Equal(0.5f, f.Voices(AudioFixture.CoinClip)[0].Current.Volume, 4);
    }

    [Fact]
    public void The_vibration_setting_switches_the_haptics_while_sounds_still_ask_for_their_pattern()
    {
        var f = AudioFixture.Create(vibration: false);
        Assert.False(f.Haptics.IsActive);
        Assert.False(f.Manager.VibrationEnabled);

        SettingsDatabase.SetBool(SettingsKeys.Vibration, true);
        Assert.True(f.Haptics.IsActive);
        SettingsDatabase.SetBool(SettingsKeys.Vibration, false);
        AudioManager.Play(AudioFixture.Coin);
        Assert.False(f.Haptics.IsActive);
        // Play still sends its pattern while the switch is off; IsActive alone tells that nothing
        // should be felt.
        Assert.Single(f.Haptics.Played);
    }

    [Fact]
    public void A_switched_off_sound_stays_off_after_a_restart()
    {
        AudioFixture.Create(dataPath: _folder.Path);
        SettingsDatabase.SetBool(SettingsKeys.Sound, false);
        SettingsDatabase.SetBool(SettingsKeys.Vibration, false);
        // The second fixture loads from the same folder, so the changes must be saved before it is
        // created.
        SaveManager.ForceSave();

        var again = AudioFixture.Create(dataPath: _folder.Path);
        Assert.Equal(-80f, again.Level(AudioManager.SFX_MIXER_PARAMETER));
        Assert.Equal(0f, again.Level(AudioManager.MUSIC_MIXER_PARAMETER));
        Assert.False(again.Haptics.IsActive);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_follows_the_settings()
    {
        var f = AudioFixture.Create();
        EngineObject.Destroy(f.Manager.GameObject);
        f.World.Step(frames: 1);
        SettingsDatabase.SetBool(SettingsKeys.Sound, false);
        // A manager still listening would have moved this to -80.
        Assert.Equal(0f, f.Level(AudioManager.SFX_MIXER_PARAMETER));
        Assert.Empty(f.World.Errors());
    }
}

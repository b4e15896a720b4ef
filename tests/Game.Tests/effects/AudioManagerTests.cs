/*
 * Checks how AudioManager turns an id into a sound and a haptic, and what it does when it cannot.
 * Most tests create an AudioFixture, call the static play methods and read the recorded voices,
 * haptic requests and world errors. The manager is reached through static state that outlives a
 * single world, so there are also tests for calls made before it exists, after its world was
 * replaced and after it was destroyed.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Audio;
using Shoreline.Engine.Services;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Effects;

public class AudioManagerTests
{
    [Fact]
    public void Sounding_an_id_before_the_manager_exists_logs_it_and_plays_nothing()
    {
        // A bare world without the fixture, so no manager exists. Recorders are still installed,
        // to show that nothing reaches them.
        var world = TestWorld.Create();
        var device = new RecordingAudioDevice();
        world.GetModule<AudioModule>().UseDevice(device);
        var haptics = new RecordingHaptics();
        world.GetModule<HapticsModule>().Haptics = haptics;

        AudioManager.Play(AudioFixture.Coin);
        AudioManager.Play(AudioFixture.Coin, 1f, 1f);
        AudioManager.PlayAtPosition(AudioFixture.Splash, Vector3.One);
        AudioManager.PlayAtPosition(AudioFixture.Splash, Vector3.One, 1f, null);

        // Each of the four overloads must report the missing manager once, without throwing.
        Assert.Equal(Enumerable.Repeat(AudioManager.NOT_INITIALIZED_ERROR, 4), world.Errors());
        Assert.Empty(device.Voices);
        Assert.Empty(haptics.Played);
        Assert.False(AudioManager.IsInitialized);
    }

    [Fact]
    public void A_manager_of_a_run_that_is_over_counts_as_none()
    {
        AudioFixture.Create();
        // Creating a second world ends the first, whose manager is still held statically. The call
        // must not use that manager, and the error goes to the new world's log.
        var next = TestWorld.Create();
        AudioManager.Play(AudioFixture.Coin);
        Assert.Equal([AudioManager.NOT_INITIALIZED_ERROR], next.Errors());
    }

    [Fact]
    public void An_unknown_id_is_reported_and_neither_sounds_nor_vibrates()
    {
        var f = AudioFixture.Create();
        // Compares with the count before the calls, so the test does not depend on the device
        // having started no voice during set-up.
        int before = f.Device.Voices.Count;
        AudioManager.Play("kaboom");
        AudioManager.PlayAtPosition("kaboom", Vector3.Zero);
        Assert.Equal([AudioManager.NotFoundError("kaboom"), AudioManager.NotFoundError("kaboom")], f.World.Errors());
        // Pins the wording itself, since the line above only compares the message with its own
        // source.
        Assert.Equal("Audio clip with id: kaboom was not found!", AudioManager.NotFoundError("kaboom"));
        Assert.Equal(before, f.Device.Voices.Count);
        Assert.Empty(f.Haptics.Played);
    }

    [Fact]
    public void A_sound_plays_its_clip_at_its_volume_and_fires_its_haptic()
    {
        var f = AudioFixture.Create();
        AudioManager.Play(AudioFixture.Coin);
        var coin = Assert.Single(f.Voices(AudioFixture.CoinClip));
        Assert.Equal(0.5f, coin.Started.Volume, 4);
        // Comparing the whole list also proves that one play makes exactly one haptic request.
        Assert.Equal([new RecordingHaptics.Request(HapticPattern.LightImpact, false, false, -1)], f.Haptics.Played);
        Assert.Contains(AudioFixture.CoinClip, f.Device.Loaded);
    }

    [Fact]
    public void A_spatial_sound_moves_the_3D_source_and_is_heard_from_there()
    {
        var f = AudioFixture.Create();
        // The listener stands at the origin, so 2 lies within the 3D source's minimum distance of
        // 5 and keeps the full 0.8, while 30 along x is faint and panned to the right.
        new GameObject("ears").AddComponent<AudioListener>();
        var near = new Vector3(2f, 0f, 0f);
        var far = new Vector3(30f, 0f, 0f);
        AudioManager.PlayAtPosition(AudioFixture.Splash, near);
        AudioManager.PlayAtPosition(AudioFixture.Splash, far);
        // A flat sound played at a position is not positioned.
        AudioManager.PlayAtPosition(AudioFixture.Pop, far);

        var splashes = f.Voices(AudioFixture.SplashClip);
        Assert.Equal(0.8f, splashes[0].Started.Volume, 4);
        Assert.True(splashes[1].Started.Volume < 0.2f);
        Assert.True(splashes[1].Started.Pan > 0.5f);
        // Both splashes use the one 3D source, which stays where the last one was played.
        Assert.Equal(far, f.Manager._audioSource3D!.Transform.Position);
        var pop = Assert.Single(f.Voices(AudioFixture.PopClip));
        Assert.Equal(0.6f, pop.Started.Volume, 4);
        // Pop is not spatial, so even at the far point it keeps its own volume of 0.6 and stays
        // centred.
        Assert.Equal(0f, pop.Started.Pan);
    }

    [Fact]
    public void An_id_listed_twice_plays_its_first_entry_and_is_reported()
    {
        var entries = AudioFixture.DefaultEntries();
        // Gives the pop entry the coin's key but leaves its clip, so the voices reveal which of
        // the two entries was played.
        entries[2].Key = AudioFixture.Coin;
        var f = AudioFixture.Create(entries);
        Assert.Contains(f.World.Errors(), e => e.Contains("'coin'"));
        AudioManager.Play(AudioFixture.Coin);
        Assert.Single(f.Voices(AudioFixture.CoinClip));
        Assert.Empty(f.Voices(AudioFixture.PopClip));
    }

    [Fact]
    public void The_economy_sounds_through_the_manager_while_it_lives()
    {
        var f = AudioFixture.Create();
        // The economy code plays through a static Player, not through the manager directly, so
        // this shows that the manager has put itself there.
        EconomySounds.Play(AudioFixture.Coin);
        Assert.Single(f.Voices(AudioFixture.CoinClip));

        EngineObject.Destroy(f.Manager.GameObject);
        // The step completes the destruction, after which the Player must be cleared. Playing is
        // then silent, so the count stays at the one voice from before.
        f.World.Step(frames: 1);
        EconomySounds.Play(AudioFixture.Coin);
        Assert.Null(EconomySounds.Player);
        Assert.Single(f.Voices(AudioFixture.CoinClip));
    }
}

/*
 * Launches level 1, puts in a recording audio device and, for walking, a scripted input source,
 * then examines the voices that were started. The devices are swapped before the world steps into
 * the level, so the music's start is recorded as well. A voice keeps its clip, loop flag and
 * starting pitch, which the tests compare.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Audio;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Effects;

/// <summary>The game played headless with a listening device: what a player would hear.</summary>
public class GameSoundsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_music_loops_from_the_start_and_walking_sounds_alternating_footsteps()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var device = new RecordingAudioDevice();
        world.GetModule<AudioModule>().UseDevice(device);
        var input = new ScriptedInputSource();
        world.GetModule<InputModule>().Source = input;
        world.StepUntilInLevel();

        var music = Assert.Single(device.Voices, v => v.Loop);
        Assert.Same(GameAudio.AllClips.Music, music.Clip);
        Assert.True(music.Playing);

        input.HoldKey(Key.D);
        world.StepSeconds(2f);
        var steps = device.Voices.Where(v => v.Clip == GameAudio.AllClips.Step).ToList();
        // That is two to four footfalls a second; the pitch comparison below needs at least two.
        Assert.InRange(steps.Count, 4, 8);
        Assert.NotEqual(steps[0].Started.Pitch, steps[1].Started.Pitch);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Stepping_on_money_sounds_the_coin_climbing_in_pitch()
    {
        var world = GameRun.Launch(_folder.Path, level: 1);
        var device = new RecordingAudioDevice();
        world.GetModule<AudioModule>().UseDevice(device);
        world.StepUntilInLevel();

        var player = world.Scenes.FindObject(Player.ObjectName)!.Transform;
        // Puts the player straight onto the first pile, so no input source is needed.
        player.Position = global::Level1.Piles[0].At;
        world.StepSeconds(1.5f);

        var coins = device.Voices.Where(v => v.Clip == GameAudio.AllClips.Coin).ToList();
        Assert.NotEmpty(coins);
        // The rise is strict: two coins at one pitch, as happens once a climb reaches its ceiling,
        // would fail.
        for (int i = 1; i < coins.Count; i++) Assert.True(coins[i].Started.Pitch > coins[i - 1].Started.Pitch);
        Assert.Empty(world.Errors());
    }
}

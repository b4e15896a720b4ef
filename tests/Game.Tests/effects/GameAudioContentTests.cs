/*
 * Checks the game's generated clips and the database that ties sound ids to them, working directly
 * on sample arrays and entries with no world or audio device. Clips must come out identical on a
 * second run, be loud enough and stay within length limits, and the database must list its sounds
 * in a fixed order.
 */
using Shoreline.Engine.Audio;

namespace Shoreline.Game.Tests.Effects;

public class GameAudioContentTests
{
    /// <summary>
    /// Music has to stay last, because the length check below exempts the final clip.
    /// </summary>
    private static IEnumerable<AudioClip> Every(GameAudio.Clips c) => [c.Coin, c.Pop, c.Whoosh, c.Splash, c.Step, c.CashRegister, c.Fanfare, c.Music];

    [Fact]
    public void Every_clip_is_made_the_same_each_time_is_short_and_is_heard()
    {
        var first = Every(GameAudio.MakeClips()).ToList();
        var again = Every(GameAudio.MakeClips()).ToList();
        for (int i = 0; i < first.Count; i++)
        {
            var clip = first[i];
            Assert.True(clip.Samples.SequenceEqual(again[i].Samples), $"{clip.Name} differs between runs");
            float peak = 0f;
            foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
            // Full scale is 1, so a higher peak would distort, and one under 0.5 counts as too
            // faint.
            Assert.InRange(peak, 0.5f, 1f);
            if (clip != first[^1]) Assert.InRange(clip.Length, 0.05f, 1.6f);
        }
    }

    [Fact]
    public void The_music_is_eight_bars_at_its_tempo_and_loops()
    {
        var music = GameAudio.AllClips.Music;
        // Eight bars of four beats are 32 beats; at 120 beats a minute, for example, they would
        // last 16 s.
        Assert.Equal(8 * 4 * 60f / MusicLoop.BeatsPerMinute, music.Length, 3);
        // The loop's tail wraps round: its first moment is not silence.
        Assert.NotEqual(0f, music.Samples[0]);
    }

    [Fact]
    public void The_database_names_every_sound_once_each_with_its_clip()
    {
        var entries = GameAudio.CreateDatabase().Entries;
        Assert.Equal(
            [AudioIds.ResourcePick, AudioIds.Pop, AudioIds.Whoosh, AudioIds.Splash, AudioIds.Step, AudioIds.CashRegister, AudioIds.Fanfare],
            entries.Select(e => e.Key));
        Assert.All(entries, e => Assert.NotNull(e.Clip));
        Assert.All(entries, e => Assert.True(e.MinPitchValue <= e.MaxPitchValue, e.Key));
        // Entry 0 is ResourcePick, as the ordered comparison above has established.
        Assert.True(entries[0].ModifyPitchOnPlay);
    }
}

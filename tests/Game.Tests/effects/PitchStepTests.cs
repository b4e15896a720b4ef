/*
 * Tests how AudioManager picks the pitch of a sound: a climb over quick repeats, the entry's own
 * pitch, or one the caller passes. The tests play sounds at chosen moments of world time and then
 * compare the starting pitches of the recorded voices in order.
 */
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Effects;

/// <summary>
/// A climbing clip (default pitch 1, step 0.1, reset after 1 s) played in a run:
///   time   0.0  0.2  0.4       1.4 (a pause of 1 s)
///   pitch  1.1  1.2  1.3       1.1
/// </summary>
public class PitchStepTests
{
    private static List<float> PlayedPitches(AudioFixture f) => f.Voices(AudioFixture.CoinClip).Select(v => v.Started.Pitch).ToList();

    /// <summary>
    /// The pause is counted from the last play, not from the start of the climb: in the third row
    /// two gaps of 0.99 s add up to 1.98 s, yet the pitch goes on to 1.3. In the fourth, 1.5 s
    /// starts over at 1.1 and the next play climbs to 1.2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.2f }, new[] { 1.1f, 1.2f, 1.3f })]
    [InlineData(new[] { 0.2f, 0.2f, 1f }, new[] { 1.1f, 1.2f, 1.3f, 1.1f })]
    [InlineData(new[] { 0.99f, 0.99f }, new[] { 1.1f, 1.2f, 1.3f })]
    [InlineData(new[] { 1.5f, 0.1f }, new[] { 1.1f, 1.1f, 1.2f })]
    public void Quick_repeats_climb_by_the_step_and_a_pause_starts_the_climb_over(float[] gaps, float[] pitches)
    {
        var f = AudioFixture.Create();
        // Moves the clock past the 1 s reset time, so the first play also comes after a long
        // silence and still gives 1.1.
        f.World.StepSeconds(2f);
        AudioManager.Play(AudioFixture.Coin);
        foreach (float gap in gaps)
        {
            f.World.StepSeconds(gap);
            AudioManager.Play(AudioFixture.Coin);
        }
        var played = PlayedPitches(f);
        Assert.Equal(pitches.Length, played.Count);
        for (int i = 0; i < pitches.Length; i++) Assert.Equal(pitches[i], played[i], 3);
    }

    [Fact]
    public void The_climb_stops_at_the_highest_pitch()
    {
        var entries = AudioFixture.DefaultEntries();
        entries[0].PitchStep = 1f;
        var f = AudioFixture.Create(entries);
        for (int i = 0; i < 10; i++) AudioManager.Play(AudioFixture.Coin);
        // From 1 in steps of 1, the fifth play reaches 6 and the other five stay there; no time
        // passes between plays, so nothing resets.
        Assert.Equal([2f, 3f, 4f, 5f, 6f, 6f, 6f, 6f, 6f, 6f], PlayedPitches(f));
    }

    [Fact]
    public void A_clip_that_does_not_climb_plays_at_its_own_pitch_or_the_one_given()
    {
        var f = AudioFixture.Create();
        AudioManager.Play(AudioFixture.Pop);
        AudioManager.Play(AudioFixture.Pop);
        // The arguments are volume, then pitch, and both replace the entry's values.
        AudioManager.Play(AudioFixture.Pop, 0.3f, 0.8f);
        var pops = f.Voices(AudioFixture.PopClip);
        Assert.Equal([1.2f, 1.2f, 0.8f], pops.Select(v => v.Started.Pitch));
        Assert.Equal(0.3f, pops[2].Started.Volume, 4);
    }

    [Fact]
    public void A_pitch_the_caller_gives_is_kept_even_when_a_pause_resets_the_climb()
    {
        var f = AudioFixture.Create();
        f.World.StepSeconds(2f);
        // A null volume leaves that choice to the manager while the pitch is still given.
        AudioManager.Play(AudioFixture.Pop, null, 0.9f);
        f.World.StepSeconds(2f);
        AudioManager.Play(AudioFixture.Pop, null, 0.9f);
        Assert.Equal([0.9f, 0.9f], f.Voices(AudioFixture.PopClip).Select(v => v.Started.Pitch));
    }
}

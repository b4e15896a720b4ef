/*
 * Checks that synthesized clips are repeatable, have the requested length and peak, and wrap or
 * cut sound that outlasts them. Chirp builds the shared recipe, and an envelope is sampled on its
 * own.
 */
using Shoreline.Engine.Audio;
using Shoreline.Engine.Audio.Synthesis;

namespace Shoreline.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// The clip has 0.5 * 8000 = 4000 samples. The tone starts at 0.1 s, sample 800, and the noise
    /// runs from 0.3 s to 0.6 s, past the end, which gives the loop test a tail to wrap.
    /// </summary>
    private static AudioClip Chirp(bool loops = false) => new ClipSynth(0.5f, 8000, loops)
        .Add(0.1f, 0.2f, new Tone(440f) { Wave = Waveform.Square, GlideTo = 880f, VibratoDepth = 0.01f, VibratoRate = 6f })
        .Add(0.3f, 0.3f, new NoiseBurst(3000f, 300f) { Envelope = Envelope.Pad(0.05f, 0.1f), Seed = 5 })
        .ToClip("chirp", 0.8f);

    [Fact]
    public void The_same_recipe_makes_the_same_samples()
    {
        Assert.True(Chirp().Samples.SequenceEqual(Chirp().Samples));
        // These two recipes differ only in Seed, so the seed alone accounts for different noise.
        var reseeded = new ClipSynth(0.5f, 8000).Add(0f, 0.3f, new NoiseBurst(3000f, 300f) { Seed = 6 }).ToClip("other");
        var seeded = new ClipSynth(0.5f, 8000).Add(0f, 0.3f, new NoiseBurst(3000f, 300f) { Seed = 5 }).ToClip("one");
        Assert.False(seeded.Samples.SequenceEqual(reseeded.Samples));
    }

    [Fact]
    public void A_clip_is_as_long_as_asked_silent_before_its_first_note_and_levelled_to_its_peak()
    {
        var clip = Chirp();
        Assert.Equal(4000, clip.SampleCount);
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.All(clip.Samples[..800].ToArray(), s => Assert.Equal(0f, s));
        float peak = 0f;
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.Equal(0.8f, peak, 4);
    }

    [Fact]
    public void A_loop_carries_tails_round_to_its_start_and_a_one_off_cuts_them()
    {
        var once = Chirp();
        var loop = Chirp(loops: true);
        Assert.Equal(0f, once.Samples[10]);
        // Sample 10 lies before the first note, so sound here can only be the tail carried round.
        Assert.NotEqual(0f, loop.Samples[10]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.099f, 0.99f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    public void An_envelope_rises_holds_and_fades_after_the_release(float time, float expected)
    {
        // With no decay the level drops from the attack's peak straight to 0.5. Release starts at
        // noteLength, so 1.1 s is halfway through its 0.2 s and gives 0.25.
        var env = new Envelope(Attack: 0.1f, Decay: 0f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, env.At(time, noteLength: 1f), 4);
    }
}

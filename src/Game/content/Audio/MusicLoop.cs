/*
 * Renders the background music into one clip by adding notes to a single looping synth. Create
 * walks the bars, turns each bar's index into a start time in seconds and hands that to four
 * helpers, one per instrument, which place their notes relative to it. Note times derive from the
 * tempo constants, and pitches come from tables of MIDI note numbers.
 */
using Shoreline.Engine.Audio;
using Shoreline.Engine.Audio.Synthesis;

/// <summary>
/// The beach's gentle background loop, made at start-up: eight bars of C, A minor, F and G at an
/// easy 100 beats a minute, with soft pads, a plucked bass, a marimba tune and a light shaker. Its
/// tails wrap round, so it loops without a seam.
/// </summary>
internal static class MusicLoop
{
    public const float BeatsPerMinute = 100f;
    public const int Bars = 8;
    public const int SampleRate = 22050;

    private const float Beat = 60f / BeatsPerMinute;
    private const float Bar = Beat * 4f;
    private const float Eighth = Beat / 2f;
    /// <summary>
    /// Negative, so it cannot clash with a MIDI note; Melody must skip it before Pitches.Hz, which
    /// would turn it into a tone of about 8 Hz.
    /// </summary>
    private const int Rest = -1;

    /// <summary>
    /// In seconds: a beat is 0.6, a bar 2.4, so eight bars last 19.2.
    /// </summary>
    public static float Length => Bar * Bars;

    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    /// <summary>
    /// Shares its index with Chords, so both tables must keep the same order and length.
    /// </summary>
    private static readonly int[] BassRoots = [48, 45, 41, 43];

    // One row per bar, one entry per eighth note.
    private static readonly int[][] Tune =
    [
        [76, Rest, 79, Rest, 81, 79, 76, Rest],
        [72, Rest, 76, Rest, 74, 72, 69, Rest],
        [69, Rest, 72, Rest, 74, Rest, 72, 69],
        [67, Rest, 74, Rest, 67, Rest, Rest, Rest],
        [76, 79, 81, Rest, 79, 76, 74, Rest],
        [72, Rest, 76, Rest, 81, Rest, 79, 76],
        [81, Rest, 79, Rest, 76, Rest, 74, Rest],
        [74, Rest, 76, Rest, 74, Rest, 67, Rest],
    ];

    public static AudioClip Create()
    {
        var synth = new ClipSynth(Length, SampleRate, loops: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * Bar;
            // The four chords repeat, so bar 5 takes chord 1; Tune is indexed by the bar itself
            // and needs a row for each.
            int chord = bar % Chords.Length;
            Pad(synth, at, Chords[chord]);
            Bass(synth, at, BassRoots[chord]);
            Melody(synth, at, Tune[bar]);
            Shaker(synth, at, bar);
        }
        return synth.ToClip("Beach Loop", 0.8f);
    }

    private static void Pad(ClipSynth synth, float at, int[] chord)
    {
        foreach (int note in chord)
            synth.Add(at, Bar - 0.3f, new Tone(Pitches.Hz(note)) { Wave = Waveform.Triangle, Gain = 0.07f, Envelope = Envelope.Pad(0.4f, 0.6f) });
    }

    private static void Bass(ClipSynth synth, float at, int root)
    {
        var pluck = new Tone(Pitches.Hz(root)) { Wave = Waveform.Triangle, Gain = 0.3f, Envelope = Envelope.Pluck(0.3f) };
        synth.Add(at, Beat, pluck);
        synth.Add(at + 2f * Beat, Beat, pluck);
        // Starts 2.1 s into the bar, a fifth (seven semitones) above the root, and leads into the
        // next bar.
        synth.Add(at + 3.5f * Beat, Eighth, pluck with { Frequency = Pitches.Hz(root + 7), Gain = 0.2f });
    }

    private static void Melody(ClipSynth synth, float at, int[] bar)
    {
        for (int i = 0; i < bar.Length; i++)
        {
            if (bar[i] == Rest) continue;
            float hz = Pitches.Hz(bar[i]);
            float start = at + i * Eighth;
            synth.Add(start, Eighth, new Tone(hz) { Gain = 0.22f, Envelope = Envelope.Pluck(0.22f) });
            // A quiet, shorter partial two octaves up gives the note its struck attack.
            synth.Add(start, Eighth * 0.5f, new Tone(hz * 4f) { Gain = 0.05f, Envelope = Envelope.Pluck(0.04f) });
        }
    }

    private static void Shaker(ClipSynth synth, float at, int bar)
    {
        // Hits fall on the off-beats, and the seed runs from 101 to 132 so each hit has its own.
        for (int beat = 0; beat < 4; beat++)
            synth.Add(at + beat * Beat + Eighth, 0.02f, new NoiseBurst(5000f, 5000f)
            {
                HighPass = true,
                Gain = 0.05f,
                Envelope = Envelope.Pluck(0.025f),
                Seed = (uint)(101 + bar * 4 + beat),
            });
    }
}

using Shoreline.Engine.Audio;
using Shoreline.Engine.Audio.Synthesis;

/// <summary>The game's short sounds, made from tones and noise when the game starts.</summary>
internal static class SoundEffects
{
    /// <summary>Two bright blips, a fifth apart: money in the pocket.</summary>
    public static AudioClip Coin() => new ClipSynth(0.22f)
        .Add(0f, 0.05f, new Tone(Pitches.Hz(88)) { Wave = Waveform.Square, Gain = 0.35f, Envelope = Envelope.Pluck(0.05f) })
        .Add(0.055f, 0.12f, new Tone(Pitches.Hz(93)) { Wave = Waveform.Square, Gain = 0.35f, Envelope = Envelope.Pluck(0.07f) })
        .Add(0.055f, 0.12f, new Tone(Pitches.Hz(81)) { Gain = 0.4f, Envelope = Envelope.Pluck(0.08f) })
        .ToClip("Coin", 0.8f);

    /// <summary>A round blip falling fast in pitch, with a soft click in front.</summary>
    public static AudioClip Pop() => new ClipSynth(0.14f)
        .Add(0f, 0.08f, new Tone(760f) { GlideTo = 190f, Envelope = new Envelope(0.001f, 0.045f, 0f, 0.03f) })
        .Add(0f, 0.004f, new NoiseBurst(7000f, 3000f) { Gain = 0.3f, Envelope = Envelope.Pluck(0.003f), Seed = 7 })
        .ToClip("Pop", 0.8f);

    /// <summary>Air rushing past: noise that opens up and dies away.</summary>
    public static AudioClip Whoosh() => new ClipSynth(0.55f)
        .Add(0f, 0.26f, new NoiseBurst(260f, 3200f) { Envelope = Envelope.Pad(0.24f, 0.26f), Seed = 11 })
        .ToClip("Whoosh", 0.7f);

    /// <summary>A slap of water, its spray closing down, and a few bubbles.</summary>
    public static AudioClip Splash()
    {
        var synth = new ClipSynth(0.8f)
            .Add(0f, 0.05f, new NoiseBurst(6500f, 380f) { Envelope = new Envelope(0.004f, 0.22f, 0f, 0.3f), Seed = 23 })
            .Add(0f, 0.03f, new Tone(140f) { GlideTo = 60f, Gain = 0.5f, Envelope = Envelope.Pluck(0.06f) });
        ReadOnlySpan<float> bubbles = [0.09f, 0.16f, 0.21f, 0.3f, 0.41f];
        for (int i = 0; i < bubbles.Length; i++)
            synth.Add(bubbles[i], 0.04f, new Tone(420f + 90f * i) { GlideTo = 900f + 120f * i, Gain = 0.12f, Envelope = Envelope.Pluck(0.025f) });
        return synth.ToClip("Splash", 0.8f);
    }

    /// <summary>A soft crunch of sand under a foot.</summary>
    public static AudioClip Step() => new ClipSynth(0.11f)
        .Add(0f, 0.02f, new NoiseBurst(1400f, 450f) { Envelope = new Envelope(0.002f, 0.03f, 0f, 0.04f), Seed = 31 })
        .Add(0f, 0.02f, new Tone(130f) { GlideTo = 70f, Gain = 0.6f, Envelope = Envelope.Pluck(0.025f) })
        .ToClip("Step", 0.8f);

    /// <summary>The drawer's clack, then a bell ringing out: a sale.</summary>
    public static AudioClip CashRegister()
    {
        var synth = new ClipSynth(1f)
            .Add(0f, 0.02f, new NoiseBurst(2500f, 1200f) { HighPass = true, Gain = 0.8f, Envelope = Envelope.Pluck(0.015f), Seed = 41 })
            .Add(0.03f, 0.05f, new NoiseBurst(1800f, 600f) { Gain = 0.5f, Envelope = Envelope.Pluck(0.03f), Seed = 43 });
        Bell(synth, 0.08f, Pitches.Hz(96));
        Bell(synth, 0.16f, Pitches.Hz(100));
        return synth.ToClip("CashRegister", 0.8f);
    }

    /// <summary>A rising call of three notes and a held chord on top: well done.</summary>
    public static AudioClip Fanfare()
    {
        var synth = new ClipSynth(1.5f);
        ReadOnlySpan<int> call = [Pitches.C5, Pitches.C5 + 4, Pitches.C5 + 7];
        for (int i = 0; i < call.Length; i++) Horn(synth, 0.13f * i, 0.11f, call[i], 0.5f);
        Horn(synth, 0.39f, 0.75f, Pitches.C6, 0.55f);
        Horn(synth, 0.39f, 0.75f, Pitches.C5 + 7, 0.35f);
        Horn(synth, 0.39f, 0.75f, Pitches.C5 + 4, 0.3f);
        return synth.ToClip("Fanfare", 0.85f);
    }

    /// <summary>A struck bell: the note and a higher, out-of-tune partial that dies sooner.</summary>
    private static void Bell(ClipSynth synth, float at, float hz)
    {
        synth.Add(at, 0.6f, new Tone(hz) { Gain = 0.5f, Envelope = Envelope.Pluck(0.3f) });
        synth.Add(at, 0.3f, new Tone(hz * 2.76f) { Gain = 0.2f, Envelope = Envelope.Pluck(0.12f) });
    }

    private static void Horn(ClipSynth synth, float at, float length, int note, float gain) =>
        synth.Add(at, length, new Tone(Pitches.Hz(note))
        {
            Wave = Waveform.Saw,
            Gain = gain,
            Envelope = new Envelope(0.015f, 0.25f, 0.6f, 0.18f),
            VibratoDepth = length > 0.3f ? 0.006f : 0f,
            VibratoRate = 5.5f,
        });
}

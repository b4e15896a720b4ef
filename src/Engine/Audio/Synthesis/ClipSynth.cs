namespace Shoreline.Engine.Audio.Synthesis;

/// <summary>
/// Makes a clip from notes and noise: each is written over the others into one buffer, which is
/// then levelled to a peak. A looping clip wraps tails past its end round to its start, so it
/// loops without a seam. Deterministic: the same calls give the same samples.
/// </summary>
public sealed class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _buffer;
    private readonly bool _loops;

    public ClipSynth(float seconds, int sampleRate = DefaultSampleRate, bool loops = false)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        SampleRate = sampleRate;
        _loops = loops;
        _buffer = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public int SampleCount => _buffer.Length;

    /// <summary>Adds a note starting at <paramref name="start"/> seconds, held <paramref name="length"/> seconds, then released.</summary>
    public ClipSynth Add(float start, float length, Tone tone)
    {
        var env = tone.Envelope;
        int first = ToSample(start);
        int count = ToSample(length + env.Release);
        float rate = SampleRate;
        bool glides = tone.GlideTo > 0f && tone.GlideTo != tone.Frequency;
        float glideRatio = glides ? tone.GlideTo / tone.Frequency : 1f;
        double phase = 0d;
        for (int n = 0; n < count; n++)
        {
            float t = n / rate;
            float f = glides ? tone.Frequency * MathF.Pow(glideRatio, MathF.Min(t / MathF.Max(length, 1e-4f), 1f)) : tone.Frequency;
            if (tone.VibratoDepth > 0f) f *= 1f + tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * t);
            double step = f / rate;
            phase += step;
            phase -= Math.Floor(phase);
            float gain = env.At(t, length);
            if (gain <= 0f) continue;
            Write(first + n, Oscillate(tone.Wave, (float)phase, (float)step) * gain * tone.Gain);
        }
        return this;
    }

    /// <summary>Adds filtered noise starting at <paramref name="start"/>, held <paramref name="length"/> seconds, then released.</summary>
    public ClipSynth Add(float start, float length, NoiseBurst noise)
    {
        var env = noise.Envelope;
        int first = ToSample(start);
        int count = ToSample(length + env.Release);
        float rate = SampleRate;
        uint state = noise.Seed == 0 ? 0x9E3779B9u : noise.Seed;
        float low = 0f;
        float ratio = noise.CutoffTo / noise.CutoffFrom;
        float total = MathF.Max(length + env.Release, 1e-4f);
        for (int n = 0; n < count; n++)
        {
            float t = n / rate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float cutoff = noise.CutoffFrom * MathF.Pow(ratio, t / total);
            float a = 1f - MathF.Exp(-MathF.Tau * MathF.Min(cutoff, rate * 0.45f) / rate);
            low += a * (white - low);
            float gain = env.At(t, length);
            if (gain <= 0f) continue;
            Write(first + n, (noise.HighPass ? white - low : low) * gain * noise.Gain);
        }
        return this;
    }

    /// <summary>Repeats what is there after <paramref name="delay"/> seconds, each time <paramref name="feedback"/> as loud.</summary>
    public ClipSynth Echo(float delay, float feedback)
    {
        int length = _buffer.Length;
        int d = Math.Clamp(ToSample(delay), 1, Math.Max(1, length - 1));
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        // A loop's first echoes come from its end, as they will when it plays round.
        for (int i = _loops ? 0 : d; i < length; i++) _buffer[i] += _buffer[(i - d + length) % length] * feedback;
        return this;
    }

    /// <summary>The clip, levelled so its loudest sample is at <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in _buffer) max = MathF.Max(max, MathF.Abs(s));
        var samples = new float[_buffer.Length];
        float scale = max > 0f ? peak / max : 0f;
        for (int i = 0; i < samples.Length; i++) samples[i] = _buffer[i] * scale;
        return new AudioClip(name, SampleRate, samples);
    }

    private int ToSample(float seconds) => (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate);

    private void Write(int index, float value)
    {
        if (index >= _buffer.Length)
        {
            if (!_loops) return;
            index %= _buffer.Length;
        }
        _buffer[index] += value;
    }

    private static float Oscillate(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, step) - PolyBlep((phase + 0.5f) % 1f, step),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, step),
        _ => MathF.Sin(MathF.Tau * phase),
    };

    /// <summary>Rounds off a jump in the wave, so square and saw notes do not alias into a buzz.</summary>
    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

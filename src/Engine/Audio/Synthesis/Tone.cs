namespace Shoreline.Engine.Audio.Synthesis;

/// <summary>One pitched note of a synthesized clip.</summary>
public readonly record struct Tone(float Frequency)
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Gain { get; init; } = 1f;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);

    /// <summary>Frequency reached at the end of the note (a glide); 0 keeps the pitch.</summary>
    public float GlideTo { get; init; }

    /// <summary>Pitch wobble as a fraction of the frequency, and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; }
}

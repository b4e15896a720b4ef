namespace Shoreline.Engine.Audio.Synthesis;

/// <summary>Filtered noise for hiss, crunch and rush: a low-pass (or high-pass) whose cutoff glides.</summary>
public readonly record struct NoiseBurst(float CutoffFrom, float CutoffTo)
{
    public float Gain { get; init; } = 1f;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);
    public bool HighPass { get; init; }

    /// <summary>Seeds the noise, so a clip comes out the same in every run.</summary>
    public uint Seed { get; init; } = 1;
}

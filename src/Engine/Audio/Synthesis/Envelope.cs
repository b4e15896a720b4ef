namespace Shoreline.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a note over time: it rises over <see cref="Attack"/> seconds, falls towards
/// <see cref="Sustain"/> (0..1) with the time constant <see cref="Decay"/>, and once the note is
/// released fades to nothing over <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked note: instant, dying away.</summary>
    public static Envelope Pluck(float decay) => new(0.003f, decay, 0f, 0.02f);

    /// <summary>A held note that swells in and out.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 1f, 1f, release);

    public float At(float time, float noteLength)
    {
        if (time < 0f) return 0f;
        float held = Held(MathF.Min(time, noteLength));
        if (time <= noteLength) return held;
        if (Release <= 0f) return 0f;
        float fade = 1f - (time - noteLength) / Release;
        return fade <= 0f ? 0f : held * fade;
    }

    private float Held(float t)
    {
        if (Attack > 0f && t < Attack) return t / Attack;
        float since = t - MathF.Max(0f, Attack);
        if (Decay <= 0f) return Sustain;
        return Sustain + (1f - Sustain) * MathF.Exp(-since / Decay);
    }
}

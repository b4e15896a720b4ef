namespace Shoreline.Engine.Audio;

/// <summary>Mixer levels in decibels; -80 dB and below count as silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    public static float ToGain(float decibels) => decibels <= Silent ? 0f : MathF.Pow(10f, decibels / 20f);
}

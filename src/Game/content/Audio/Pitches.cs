/// <summary>Note names to frequencies, for the sounds and the music made at start-up.</summary>
internal static class Pitches
{
    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public const int C3 = 48;
    public const int C4 = 60;
    public const int C5 = 72;
    public const int C6 = 84;
}

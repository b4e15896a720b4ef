/*
 * Lists the wave shapes a Tone can take; Sine is zero, so even default(Tone) holds it.
 */
namespace Shoreline.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
